using Tavun.Engine.Audio;

namespace Tavun.Game.Sound;

/// <summary>One complete, freshly synthesised set of the game's clips.</summary>
internal sealed class SoundSet
{
    private SoundSet(Dictionary<string, AudioClip> clips, IReadOnlyList<AudioClip> all)
    {
        Clips = clips;
        All = all;
    }

    public IReadOnlyDictionary<string, AudioClip> Clips { get; }
    public IReadOnlyList<AudioClip> All { get; }

    public AudioClip this[string name] => Clips[name];

    /// <summary>Makes the clips at once; their renders wait for <see cref="StartRendering"/> or a read of their samples.</summary>
    public static SoundSet Create()
    {
        var all = new List<AudioClip>();
        foreach ((string name, _, Func<short[]> store) in Synths())
        {
            all.Add(AudioClip.DeferredStored(name, store));
        }

        return new SoundSet(all.ToDictionary(c => c.Name), all);
    }

    /// <summary>
    /// Starts every render on the thread pool. The level music goes first: the boot plays it, and the songs are the
    /// long renders (they split their instruments over cores).
    /// </summary>
    public void StartRendering()
    {
        Clips[SongPlan.Main.Name].StartRendering();
        Clips[SongPlan.Menu.Name].StartRendering();
        foreach (var clip in All)
        {
            clip.StartRendering();
        }
    }

    /// <summary>Waits until every clip of the set is rendered.</summary>
    public void WaitUntilRendered()
    {
        StartRendering();
        foreach (var clip in All)
        {
            _ = clip.Samples;
        }
    }

    /// <summary>Every clip's name and synthesiser, effects first, then the loops: what a clip is made from.</summary>
    public static IEnumerable<(string Name, Func<float[]> Render)> Renders() => Synths().Select(s => (s.Name, s.Render));

    /// <summary>
    /// Each clip's synthesiser, and how its 16-bit samples are stored: the loops store theirs from buffers outside the
    /// collected heap, the effects are short enough to round from their floats.
    /// </summary>
    private static IEnumerable<(string Name, Func<float[]> Render, Func<short[]> Store)> Synths()
    {
        foreach ((string name, Func<float[]> render) in Effects())
        {
            yield return (name, render, () => AudioClip.Quantize(render()));
        }

        yield return ("Ambient", AmbientBed.Render, AmbientBed.Store);
        yield return ("StoryAmbient", AmbientBed.RenderNight, AmbientBed.StoreNight);
        var notes = new SongNotes();
        foreach (SongPlan plan in (SongPlan[])[SongPlan.Main, SongPlan.Menu])
        {
            yield return (plan.Name, () => SongRenderer.Render(plan, notes), () => SongRenderer.Store(plan, notes));
        }
    }

    private static IEnumerable<(string Name, Func<float[]> Render)> Effects()
    {
        yield return ("Coin1", () => PickupSounds.Coin(0));
        yield return ("Coin2", () => PickupSounds.Coin(1));
        yield return ("Life", PickupSounds.Life);
        yield return ("X2Buff", PickupSounds.X2Buff);
        yield return ("Vibration", ActionSounds.Vibration);
        yield return ("Death", ActionSounds.Death);
        yield return ("Dash1", () => ActionSounds.Dash(0));
        yield return ("Dash2", () => ActionSounds.Dash(1));
        yield return ("Roar", CreatureSounds.Roar);
        yield return ("Land", ActionSounds.Land);
        yield return ("Touch", ActionSounds.Touch);
        yield return ("Tick", PickupSounds.Tick);
        yield return ("ShieldBreak", ActionSounds.ShieldBreak);
        yield return ("DoorChime", PickupSounds.DoorChime);
        yield return ("AwakenSwell", CreatureSounds.AwakenSwell);
    }
}
