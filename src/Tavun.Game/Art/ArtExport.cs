/*
 * Renders the game's art into PNG sheets in one folder. Lions get one sheet per costume code with
 * the frames of every pose, other characters are grouped by key prefix, and spirits, portraits and
 * backdrops get a sheet each. Columns limits the width of the character and spirit sheets, while
 * the rest use fixed column counts.
 */
using Tavun.Engine.Graphics;
using Tavun.Engine.Graphics.Raster;

namespace Tavun.Game.Art;

/// <summary>Writes every character sprite to PNG sheets so the art can be reviewed outside the game.</summary>
public static class ArtExport
{
    // Sheets much wider than a screen are awkward to look at.
    private const int TargetSheetWidth = 2400;

    public static void ExportAll(string folder)
    {
        Directory.CreateDirectory(folder);
        for (int code = 0; code < CostumePalette.CodeCount; code++)
        {
            var frames = Enum.GetValues<LionPose>().SelectMany(p => LionArt.Frames(code, p)).ToList();
            string sex = LionArt.IsMale(code) ? "male" : "female";
            // The full name is needed because the raster namespace has a Path of its own. Code 3
            // starts its file name with "lion-03-".
            SpriteSheet.Export(System.IO.Path.Combine(folder, $"lion-{code:00}-{LionArt.CostumeName(code)}-{sex}.png"), frames, 8);
        }

        foreach (var group in CharacterArt.Keys.GroupBy(Group))
        {
            var sprites = group.SelectMany(CharacterArt.Anim).ToList();
            SpriteSheet.Export(System.IO.Path.Combine(folder, $"characters-{group.Key}.png"), sprites, Columns(sprites));
        }

        var spirits = SpiritArt.Keys.SelectMany(SpiritArt.Anim).ToList();
        SpriteSheet.Export(System.IO.Path.Combine(folder, "characters-spirits.png"), spirits, Columns(spirits));
        SpriteSheet.Export(System.IO.Path.Combine(folder, "story-portraits.png"), PortraitArt.Keys.Select(k => PortraitArt.Get(k)!), 6);
        SpriteSheet.Export(System.IO.Path.Combine(folder, "story-backdrops.png"), [StoryArt.Backdrop(dawn: false), StoryArt.Backdrop(dawn: true)], 2);
    }

    /// <summary>
    /// The first match wins, and a key with no known prefix lands in "hazards".
    /// </summary>
    private static string Group(string key) => key switch
    {
        _ when key.StartsWith("bird", StringComparison.Ordinal) || key.StartsWith("crow", StringComparison.Ordinal) => "birds",
        _ when key.StartsWith("den.", StringComparison.Ordinal) => "den",
        _ when key.StartsWith("darkness", StringComparison.Ordinal) => "darkness",
        _ when key.StartsWith("fx.", StringComparison.Ordinal) => "effects",
        _ => "hazards",
    };

    /// <summary>
    /// Sprites 700 wide give 2400 / 700 = 3 columns; wider than 2400 gives 0, raised to 1. The list
    /// must not be empty, as Max would throw.
    /// </summary>
    private static int Columns(IReadOnlyList<Sprite> sprites)
    {
        int widest = sprites.Max(s => s.Width);
        return Math.Clamp(TargetSheetWidth / widest, 1, 8);
    }
}
