using Tavun.Engine.Audio;
using Tavun.Engine.Core;

namespace Tavun.Game.Sound;

/// <summary>
/// Every sound of the game, synthesised in code at start: there are no audio files. The clips exist at once; their
/// samples are made on other cores from <see cref="StartRendering"/> on (deterministically, the same samples every
/// time). Reading a clip's samples waits for its render; voices just start it late.
/// </summary>
public static class GameSounds
{
    // The clips are the same for every game: made once for the process, unless a game builds its own.
    private static readonly SharedMemo<bool, Lazy<SoundSet>> Shared = new();

    /// <summary>A bird saved: a bright chirp and sparkle. Two variants, to alternate.</summary>
    public static AudioClip Coin1 => Set["Coin1"];

    public static AudioClip Coin2 => Set["Coin2"];

    /// <summary>An extra life: a warm rising chime.</summary>
    public static AudioClip Life => Set["Life"];

    /// <summary>The double power-up: a magical arpeggio.</summary>
    public static AudioClip X2Buff => Set["X2Buff"];

    /// <summary>A corrupted cloud cleansed: a deep whoosh and a shimmer.</summary>
    public static AudioClip Vibration => Set["Vibration"];

    /// <summary>Tavun's fall: a comic-sad tumble down, ending in a thud.</summary>
    public static AudioClip Death => Set["Death"];

    /// <summary>Angaza dashes: two zaps of light, to alternate.</summary>
    public static AudioClip Dash1 => Set["Dash1"];

    public static AudioClip Dash2 => Set["Dash2"];

    /// <summary>The woken lion's roar, about two seconds.</summary>
    public static AudioClip Roar => Set["Roar"];

    /// <summary>A soft landing on a cloud.</summary>
    public static AudioClip Land => Set["Land"];

    /// <summary>A UI button: a wood-block knock.</summary>
    public static AudioClip Touch => Set["Touch"];

    /// <summary>One step of a score count-up.</summary>
    public static AudioClip Tick => Set["Tick"];

    /// <summary>A hazard shattered by the shield.</summary>
    public static AudioClip ShieldBreak => Set["ShieldBreak"];

    /// <summary>Reaching the den door.</summary>
    public static AudioClip DoorChime => Set["DoorChime"];

    /// <summary>The rising choir as the sleeping lion wakes, about four seconds.</summary>
    public static AudioClip AwakenSwell => Set["AwakenSwell"];

    /// <summary>The level music; loops seamlessly.</summary>
    public static AudioClip Music => Set["Music"];

    /// <summary>The calmer menu music; loops seamlessly.</summary>
    public static AudioClip MenuMusic => Set["MenuMusic"];

    /// <summary>A quiet bed of wind and distant birds; loops seamlessly.</summary>
    public static AudioClip Ambient => Set["Ambient"];

    /// <summary>The story's night: the same bed under slow pad chords, as loud as the menus' music.</summary>
    public static AudioClip StoryAmbient => Set["StoryAmbient"];

    /// <summary>Every clip, effects first, then the loops.</summary>
    public static IReadOnlyList<AudioClip> All => Set.All;

    /// <summary>Synthesises every clip anew on other cores and gives the new set at once to the game on this thread.</summary>
    public static void Build()
    {
        var set = SoundSet.Create();
        set.StartRendering();
        RunState.Of<OwnSet>().Set = set;
    }

    /// <summary>Starts making the samples of every clip; a host calls it once its first frame is shown.</summary>
    public static void StartRendering() => Set.StartRendering();

    /// <summary>Waits until every clip is rendered (hosts that must run the same way every time).</summary>
    public static void WaitUntilRendered() => Set.WaitUntilRendered();

    private static SoundSet Set =>
        Runtime.TryCurrent?.Services.Get<OwnSet>()?.Set
        ?? Shared.GetOrAdd(true, static _ => new Lazy<SoundSet>(SoundSet.Create, LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    // The clips a game made for itself.
    private sealed class OwnSet
    {
        public SoundSet? Set { get; set; }
    }
}
