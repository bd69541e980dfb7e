using Tavun.Engine.Audio;
using Tavun.Engine.Storage;
using Tavun.Game.State;

namespace Tavun.Game.Presentation;

/// <summary>
/// The player's sound levels as the options keep them in the store (keys in <see cref="PlayerComfort"/>): music, effects and a full mute. Read every frame,
/// so a slider is heard as it moves; the music switch stays what it always was, on top of them.
/// </summary>
public static class SoundLevels
{
    /// <summary>Sets the mixer's buses from the store; an absent key is full level and no mute.</summary>
    public static void Apply(ISettingsStore store, Mixer mixer)
    {
        mixer.MusicVolume = Gain(store.GetFloat(PlayerComfort.VolumeMusic, 1));
        mixer.EffectsVolume = Gain(store.GetFloat(PlayerComfort.VolumeEffects, 1));
        mixer.Silenced = store.GetInt(PlayerComfort.MuteAll) != 0;
    }

    /// <summary>
    /// A slider's 0..1 as a gain: squared, so its middle sounds about half as loud (-12 dB) rather than hardly quieter.
    /// Anything outside the range, or not a number, is held to it.
    /// </summary>
    public static float Gain(float level)
    {
        float x = float.IsNaN(level) ? 1 : Math.Clamp(level, 0f, 1f);
        return x * x;
    }
}
