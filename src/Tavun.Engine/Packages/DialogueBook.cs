using System.Text.Json;

namespace Tavun.Engine.Packages;

/// <summary>
/// A file of dialogues: speakers' names and scripts of lines, each text by language code. Read from JSON of the form
/// <c>{"speakers": {"id": {"Standard": "Name", "fr": "Nom"}}, "scripts": {"Name": [{"speaker": "id", "portrait": "key",
/// "cue": "word", "text": {"Standard": "...", "fr": "..."}}]}}</c>. Every line needs a speaker known to the file and a
/// "Standard" text, the one shown for a language the line lacks.
/// </summary>
public sealed class DialogueBook
{
    public const string Standard = "Standard";

    private readonly Dictionary<string, IReadOnlyDictionary<string, string>> speakers;
    private readonly Dictionary<string, IReadOnlyList<DialogueLine>> scripts;

    private DialogueBook(Dictionary<string, IReadOnlyDictionary<string, string>> speakers, Dictionary<string, IReadOnlyList<DialogueLine>> scripts)
    {
        this.speakers = speakers;
        this.scripts = scripts;
    }

    public IEnumerable<string> ScriptNames => scripts.Keys;

    public IReadOnlyList<DialogueLine>? Script(string name) => scripts.GetValueOrDefault(name);

    /// <summary>The speaker's name in the language, else the standard one, else the speaker's id.</summary>
    public string SpeakerName(string speaker, string language) =>
        speakers.TryGetValue(speaker, out var names) ? Localised(names, language) ?? speaker : speaker;

    /// <summary>The text in the language, falling back to the standard text.</summary>
    public static string? Localised(IReadOnlyDictionary<string, string> texts, string language) =>
        texts.TryGetValue(language, out var t) ? t : texts.GetValueOrDefault(Standard);

    /// <summary>Reads a book; on any fault returns null and says what is wrong, never throws for bad input.</summary>
    public static DialogueBook? TryParse(string? json, out string error)
    {
        error = string.Empty;
        if (string.IsNullOrWhiteSpace(json))
        {
            error = "the dialogue file is empty";
            return null;
        }

        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("speakers", out var speakerList) || speakerList.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("scripts", out var scriptList) || scriptList.ValueKind != JsonValueKind.Object)
            {
                error = "the dialogue file needs a \"speakers\" and a \"scripts\" object";
                return null;
            }

            var speakers = new Dictionary<string, IReadOnlyDictionary<string, string>>(StringComparer.Ordinal);
            foreach (var s in speakerList.EnumerateObject())
            {
                speakers[s.Name] = Texts(s.Value, "speaker " + s.Name);
            }

            var scripts = new Dictionary<string, IReadOnlyList<DialogueLine>>(StringComparer.Ordinal);
            foreach (var script in scriptList.EnumerateObject())
            {
                if (script.Value.ValueKind != JsonValueKind.Array || script.Value.GetArrayLength() == 0)
                {
                    throw new FormatException("script " + script.Name + " has no lines");
                }

                var lines = new List<DialogueLine>();
                var n = 0;
                foreach (var line in script.Value.EnumerateArray())
                {
                    n++;
                    var where = "script " + script.Name + ", line " + n;
                    if (line.ValueKind != JsonValueKind.Object)
                    {
                        throw new FormatException(where + " is not an object");
                    }

                    var speaker = Text(line, "speaker") ?? throw new FormatException(where + " has no speaker");
                    if (!speakers.ContainsKey(speaker))
                    {
                        throw new FormatException(where + ": unknown speaker " + speaker);
                    }

                    if (!line.TryGetProperty("text", out var text))
                    {
                        throw new FormatException(where + " has no text");
                    }

                    lines.Add(new DialogueLine(speaker, Text(line, "portrait") ?? speaker, Text(line, "cue"), Texts(text, where)));
                }

                scripts[script.Name] = lines;
            }

            return new DialogueBook(speakers, scripts);
        }
        catch (JsonException e)
        {
            error = "the dialogue file is not valid JSON: " + e.Message;
        }
        catch (FormatException e)
        {
            error = e.Message;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            // A lone surrogate escape ("\ud800") parses as JSON but makes no string.
            error = "the dialogue file holds a text that is not valid Unicode: " + e.Message;
        }

        return null;
    }

    private static string? Text(JsonElement o, string name) =>
        o.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String && v.GetString() is { Length: > 0 } s ? s : null;

    private static Dictionary<string, string> Texts(JsonElement o, string where)
    {
        if (o.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException(where + ": texts must be an object of language codes");
        }

        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var p in o.EnumerateObject())
        {
            if (p.Value.ValueKind != JsonValueKind.String)
            {
                throw new FormatException(where + ": the " + p.Name + " text is not a string");
            }

            texts[p.Name] = p.Value.GetString()!;
        }

        if (!texts.ContainsKey(Standard))
        {
            throw new FormatException(where + " has no " + Standard + " text");
        }

        return texts;
    }
}
