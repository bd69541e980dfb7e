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

    public static SoundSet Create()
    {
        // The songs are the long renders; they run beside the effects and split their instruments over cores.
        float[]? music = null;
        float[]? menu = null;
        var effects = new List<(string Name, float[] Samples)>();
        Parallel.Invoke(
            () => music = SongRenderer.Render(SongPlan.Main),
            () => menu = SongRenderer.Render(SongPlan.Menu),
            () => effects.AddRange(Effects()));

        var all = new List<AudioClip>();
        foreach ((string name, float[] samples) in effects)
        {
            all.Add(new AudioClip(name, samples));
        }

        all.Add(new AudioClip(SongPlan.Main.Name, music!));
        all.Add(new AudioClip(SongPlan.Menu.Name, menu!));
        return new SoundSet(all.ToDictionary(c => c.Name), all);
    }

    private static IEnumerable<(string, float[])> Effects()
    {
        yield return ("Coin1", PickupSounds.Coin(0));
        yield return ("Coin2", PickupSounds.Coin(1));
        yield return ("Life", PickupSounds.Life());
        yield return ("X2Buff", PickupSounds.X2Buff());
        yield return ("Vibration", ActionSounds.Vibration());
        yield return ("Death", ActionSounds.Death());
        yield return ("Dash1", ActionSounds.Dash(0));
        yield return ("Dash2", ActionSounds.Dash(1));
        yield return ("Roar", CreatureSounds.Roar());
        yield return ("Land", ActionSounds.Land());
        yield return ("Touch", ActionSounds.Touch());
        yield return ("Tick", PickupSounds.Tick());
        yield return ("ShieldBreak", ActionSounds.ShieldBreak());
        yield return ("DoorChime", PickupSounds.DoorChime());
        yield return ("AwakenSwell", CreatureSounds.AwakenSwell());
        yield return ("Ambient", AmbientBed.Render());
    }
}
