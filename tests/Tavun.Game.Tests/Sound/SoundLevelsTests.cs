/*
 * Changes the stored music level, effects level and mute through the run's store, steps frames,
 * and reads the result from the run's mixer. The theory compares bus volumes in the main menu. The
 * fact listens instead: it mixes blocks in a level and measures their loudness.
 */
using Tavun.Engine.Audio;
using Tavun.Game.Tests.Levels;
using Xunit;

namespace Tavun.Game.Tests.Sound;

/// <summary>The stored sound levels, as the options write them, reach the mixer the frame after they change.</summary>
public sealed class SoundLevelsTests
{
    /// <summary>
    /// A level is held to 0..1 and then squared: 0.5 gives 0.25, 2 gives 1 and -1 gives 0. A NaN
    /// plays at full level, as an unset one does.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, 1f, 1f, false)]
    [InlineData("0.5", "1", "0", 0.25f, 1f, false)]
    [InlineData("1", "0", "0", 1f, 0f, false)]
    [InlineData("0.8", "0.3", "1", 0.64f, 0.09f, true)]
    [InlineData("2", "-1", "0", 1f, 0f, false)]
    [InlineData("NaN", "0.5", "0", 1f, 0.25f, false)]
    public void Stored_levels_set_the_mixer_s_buses(string? music, string? effects, string? mute, float musicGain, float effectsGain, bool silenced)
    {
        using var run = new LevelRun("MainMenu");
        run.Frames(2);
        var store = run.Runtime.Store;
        if (music is not null)
        {
            store.SetFloat("VolumeMusic", float.Parse(music, System.Globalization.CultureInfo.InvariantCulture));
            store.SetFloat("VolumeEffects", float.Parse(effects!, System.Globalization.CultureInfo.InvariantCulture));
            store.SetInt("MuteAll", int.Parse(mute!, System.Globalization.CultureInfo.InvariantCulture));
        }

        run.Frames(1);

        Mixer mixer = run.Runtime.Mixer;
        // Compared to four decimals, since a float product such as 0.3 times 0.3 need not be
        // exactly 0.09.
        Assert.Equal(musicGain, mixer.MusicVolume, 4);
        Assert.Equal(effectsGain, mixer.EffectsVolume, 4);
        Assert.Equal(silenced, mixer.Silenced);
    }

    [Fact]
    public void In_a_level_the_music_and_the_ambience_follow_the_music_level_and_the_full_mute_silences_all()
    {
        using var run = new LevelRun("2_Flamingo");
        run.Frames(10);
        var store = run.Runtime.Store;
        Mixer mixer = run.Runtime.Mixer;

        Assert.True(Rms(Mix(mixer)) > 1e-3, "the level plays its music");

        store.SetFloat("VolumeMusic", 0);
        run.Frames(1);
        // The first block after a change is mixed and dropped, so the exact zero is asked of the
        // second.
        Mix(mixer);
        Assert.Equal(0, Rms(Mix(mixer)));

        store.SetFloat("VolumeMusic", 1);
        store.SetInt("MuteAll", 1);
        run.Frames(1);
        Mix(mixer);
        Assert.Equal(0, Rms(Mix(mixer)));

        store.SetInt("MuteAll", 0);
        run.Frames(1);
        Mix(mixer);
        Assert.True(Rms(Mix(mixer)) > 1e-3, "the music comes back");
    }

    private static float[] Mix(Mixer mixer)
    {
        float[] block = new float[4096 * Mixer.Channels];
        mixer.Mix(block);
        return block;
    }

    /// <summary>
    /// Root mean square; squaring in double keeps small samples from losing precision.
    /// </summary>
    private static double Rms(float[] samples) => Math.Sqrt(samples.Average(s => s * (double)s));
}
