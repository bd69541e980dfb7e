using Tavun.Engine.Core;

namespace Tavun.Game.State;

/// <summary>The routines that write first-run values: the boot, the main menu's copy and the options' full reset.</summary>
[Flags]
public enum DefaultsPath
{
    None = 0,
    Boot = 1,
    MainMenu = 2,
    Reset = 4,
}

/// <summary>Which key gates a row: the control defaults go in while "FirstTimeSensitivity" is 0, the rest while "GamePlayed" is absent.</summary>
public enum DefaultsGroup
{
    Controls,
    FirstRun,
}

/// <summary>
/// One stored key's first value. <paramref name="Min"/> and <paramref name="Max"/> are what the game itself stores
/// there later. The main menu's copy writes two owned costumes as not owned: harmless, since every boot gives them
/// back, but kept as it always was.
/// </summary>
public sealed record DefaultRow(string Key, DefaultsGroup Group, int Value, int Min, int Max, DefaultsPath Paths, int? MainMenuValue = null)
{
    public int ValueFor(DefaultsPath path) => path == DefaultsPath.MainMenu && MainMenuValue is { } v ? v : Value;
}

/// <summary>
/// The values a fresh installation starts with, in the order they are written, and which routine writes each. Every
/// first-run routine and the reset read this table, so a key added or changed here changes all of them together.
/// </summary>
public static class FirstRunDefaults
{
    /// <summary>Only its presence counts; it is not one of the facade's keys.</summary>
    public const string GamePlayedKey = "GamePlayed";

    private const DefaultsPath All = DefaultsPath.Boot | DefaultsPath.MainMenu | DefaultsPath.Reset;
    private const DefaultsPath BootAndReset = DefaultsPath.Boot | DefaultsPath.Reset;
    private const int Any = int.MaxValue;

    private static readonly DefaultRow[] Table =
    [
        // Tilt, with each scheme's starting sensitivity (steps 1 to 10); the last row marks them written.
        Controls(GamePreferences.ActiveControls, 0, 0, 2),
        Controls(GamePreferences.ButtonSensitivity, 5, 1, 10),
        Controls(GamePreferences.TiltSensitivity, 4, 1, 10),
        Controls(GamePreferences.JoyStickSensitivity, 2, 1, 10),
        Controls(GamePreferences.FirstTimeSensitivity, 1, 0, 1),

        // Medium to start with; every score and bird record at zero.
        Row(GamePreferences.EasyDifficulty, 0, 0, 1, All),
        Row(GamePreferences.MediumDifficulty, 1, 0, 1, All),
        Row(GamePreferences.HardDifficulty, 0, 0, 1, All),
        Row(GamePreferences.EasyDifficultyHighScore, 0, 0, Any, All),
        Row(GamePreferences.MediumDifficultyHighScore, 0, 0, Any, All),
        Row(GamePreferences.HardDifficultyHighScore, 0, 0, Any, All),
        Row(GamePreferences.EasyDifficultyCoinScore, 0, 0, Any, All),
        Row(GamePreferences.MediumDifficultyCoinScore, 0, 0, Any, All),
        Row(GamePreferences.HardDifficultyCoinScore, 0, 0, Any, All),
        Row(GamePreferences.IsTheMusicOn, 1, 0, 1, All),

        // The red, green-yellow and white costumes are owned.
        Row(GamePreferences.TavunCostumeRedBrown, 0, 0, 1, All),
        Row(GamePreferences.TavunCostumeRed, 1, 0, 1, All),
        Row(GamePreferences.TavunCostumeGreen, 0, 0, 1, All),
        Row(GamePreferences.TavunCostumeGreenYellow, 1, 0, 1, All) with { MainMenuValue = 0 },
        Row(GamePreferences.TavunCostumeBlue, 0, 0, 1, All),
        Row(GamePreferences.TavunCostumeBlueGreen, 0, 0, 1, All),
        Row(GamePreferences.TavunCostumePurple, 0, 0, 1, All),
        Row(GamePreferences.TavunCostumeWhite, 1, 0, 1, All) with { MainMenuValue = 0 },
        Row(GamePreferences.TavunCostumeOrange, 0, 0, 1, All),
        Row(GamePreferences.TavunCostumeBrown, 0, 0, 1, All),
        Row(GamePreferences.GroundMultiplier, 1, 0, Any, BootAndReset),
        Row(GamePreferences.StoryWatched, 0, 0, 1, BootAndReset),

        // 11: the female hero in the red costume (codes 0 to 31, two a costume).
        Row(GamePreferences.TavunGender, 11, 0, 31, BootAndReset),

        // English, and the language box shows once.
        Row(GamePreferences.Language, 0, 0, 3, BootAndReset),
        Row(GamePreferences.LanguagePrompt, 0, 0, 1, BootAndReset),

        // The first location's guide is pending.
        Row(GamePreferences.LionsDenTutorial, 1, 0, 1, All),
        .. StageTable.All.Where(s => s.BoughtKey is not null).Select(s => Row(s.BoughtKey!, 0, 0, 1, DefaultsPath.Boot)),
        Row(GamePreferences.PlayerEnergy, 60, 0, 60, DefaultsPath.Boot),
        Row(GamePreferences.BuyEnergyState, 0, 0, 1, DefaultsPath.Boot),
        Row(GamePlayedKey, 1, 1, 1, All),
    ];

    /// <summary>Every row, in writing order.</summary>
    public static IReadOnlyList<DefaultRow> Rows => Table;

    /// <summary>The control defaults, when they were never written (a fresh store, or one just reset).</summary>
    public static void WriteControls(DefaultsPath path)
    {
        if (GamePreferences.GetFirstTimeSensitivity() != 0)
        {
            return;
        }

        Write(path, DefaultsGroup.Controls);
    }

    /// <summary>
    /// The first-run values of this routine, when "GamePlayed" is absent. All routines test the same key, so only the
    /// first to run writes anything; on an ordinary first start that is the boot.
    /// </summary>
    public static void WriteFirstRun(DefaultsPath path)
    {
        if (Runtime.Current.Store.HasKey(GamePlayedKey))
        {
            return;
        }

        Write(path, DefaultsGroup.FirstRun);
    }

    private static void Write(DefaultsPath path, DefaultsGroup group)
    {
        var store = Runtime.Current.Store;
        foreach (var row in Table)
        {
            if (row.Group == group && (row.Paths & path) != 0)
            {
                store.SetInt(row.Key, row.ValueFor(path));
            }
        }
    }

    private static DefaultRow Controls(string key, int value, int min, int max) =>
        new(key, DefaultsGroup.Controls, value, min, max, BootAndReset);

    private static DefaultRow Row(string key, int value, int min, int max, DefaultsPath paths) =>
        new(key, DefaultsGroup.FirstRun, value, min, max, paths);
}
