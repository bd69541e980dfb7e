using Tavun.Engine.Packages;

namespace Tavun.Game.Tutorial;

/// <summary>The story's dialogue file, shipped beside the game's binaries.</summary>
public static class StoryData
{
    public const string FileName = "story.json";

    /// <summary>Where the file is read from; tests point it elsewhere.</summary>
    public static string FilePath { get; set; } = Path.Combine(AppContext.BaseDirectory, FileName);

    /// <summary>Reads and checks the file; null with the reason when it is missing, unreadable or damaged.</summary>
    public static DialogueBook? Load(out string error)
    {
        string text;
        try
        {
            text = File.ReadAllText(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            error = "cannot read " + FilePath + ": " + e.Message;
            return null;
        }

        return DialogueBook.TryParse(text, out error);
    }
}
