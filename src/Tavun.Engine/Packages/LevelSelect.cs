using Tavun.Engine.Core;
using Tavun.Engine.Storage;

namespace Tavun.Engine.Packages;

/// <summary>
/// The level-select package: an ordered list of levels whose completed state it keeps in its own profile (keys under
/// "LevelSelect." in the store). A level is locked until the one before it is completed; it loads levels by name and
/// reports the current level's name.
/// </summary>
public sealed class LevelSelect
{
    public const string ProfilePrefix = "LevelSelect.";
    private readonly List<string> levels;

    // Made once: the menus ask every frame, and a key built per question would allocate.
    private readonly Dictionary<string, string> completedKeys;

    public LevelSelect(IEnumerable<string> levels)
    {
        this.levels = levels.ToList();
        completedKeys = this.levels.Distinct().ToDictionary(l => l, l => ProfilePrefix + l + ".Completed", StringComparer.Ordinal);
    }

    public IReadOnlyList<string> Levels => levels;

    private static ISettingsStore Store => Runtime.Current.Store;

    /// <summary>The name of the level (scene) now shown.</summary>
    public string CurrentLevelName => Runtime.Current.SceneManager.ActiveName;

    public string LastPlayedLevel
    {
        get => Store.GetString(ProfilePrefix + "LastPlayed");
        set => Store.SetString(ProfilePrefix + "LastPlayed", value);
    }

    public int IndexOf(string level) => levels.IndexOf(level);

    public bool IsCompleted(string level) =>
        Store.GetInt(completedKeys.TryGetValue(level, out var key) ? key : ProfilePrefix + level + ".Completed") == 1;

    public bool IsLocked(string level)
    {
        var i = levels.IndexOf(level);
        if (i < 0)
        {
            return true;
        }

        return i > 0 && !IsCompleted(levels[i - 1]);
    }

    /// <summary>Marks a level of the list completed (which unlocks the next); other names are ignored.</summary>
    public void MarkCompleted(string level)
    {
        // The key made with the list: marking a level at its end allocates nothing.
        if (completedKeys.TryGetValue(level, out var key))
        {
            Store.SetInt(key, 1);
        }
    }

    public int CompletedCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < levels.Count; i++)
            {
                n += IsCompleted(levels[i]) ? 1 : 0;
            }

            return n;
        }
    }

    public int LockedCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < levels.Count; i++)
            {
                n += IsLocked(levels[i]) ? 1 : 0;
            }

            return n;
        }
    }

    /// <summary>Clears every level's state.</summary>
    public void ResetProfile()
    {
        foreach (var l in levels)
        {
            Store.DeleteKey(ProfilePrefix + l + ".Completed");
        }

        Store.DeleteKey(ProfilePrefix + "LastPlayed");
    }

    /// <summary>Direct load by level name, no loading screen.</summary>
    public void LoadLevel(string name) => Runtime.Current.SceneManager.Load(name);

    public static LevelSelect Instance => Runtime.Current.Services.Require<LevelSelect>();
}
