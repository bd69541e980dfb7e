using System.Text;
using Tavun.Engine.Core;
using Tavun.Engine.Packages;
using Tavun.Engine.Storage;

namespace Tavun.Game.Tutorial;

/// <summary>The story's dialogue file, shipped beside the game's binaries.</summary>
public static class StoryData
{
    public const string FileName = "story.json";

    /// <summary>The largest story file read: the shipped one is some 20 KB.</summary>
    public const int MaxBytes = 512 * 1024;

    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The file shipped beside the game's binaries.</summary>
    public static string Shipped { get; } = Path.Combine(AppContext.BaseDirectory, FileName);

    /// <summary>Where the game on this thread reads the file from: the shipped one unless it was pointed elsewhere (tests do).</summary>
    public static string FilePath
    {
        get => Runtime.TryCurrent?.Services.Get<StoryFile>()?.Path ?? Shipped;
        set => RunState.Of<StoryFile>().Path = value;
    }

    /// <summary>
    /// Reads and checks the file; null with the reason when it is missing, not a regular file, too large, unreadable or
    /// damaged. Never throws for what the file holds.
    /// </summary>
    public static DialogueBook? Load(out string error) => Load(FilePath, out error);

    /// <summary>The same for the file at <paramref name="path"/>.</summary>
    public static DialogueBook? Load(string path, out string error)
    {
        var bytes = LimitedFile.Read(path, MaxBytes, out var reason, out _);
        if (bytes is null)
        {
            error = "cannot read " + PrintableText.Of(reason, 600);
            return null;
        }

        string text;
        try
        {
            var skip = bytes.AsSpan().StartsWith(Strict.Preamble) ? Strict.Preamble.Length : 0;
            text = Strict.GetString(bytes, skip, bytes.Length - skip);
        }
        catch (ArgumentException)
        {
            error = "the dialogue file is not UTF-8 text";
            return null;
        }

        return DialogueBook.TryParse(text, out error);
    }

    // A game's story file, where it is not the shipped one.
    private sealed class StoryFile
    {
        public string? Path { get; set; }
    }
}
