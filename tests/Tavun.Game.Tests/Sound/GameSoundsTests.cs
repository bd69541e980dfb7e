using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Tavun.Engine.Audio;
using Tavun.Game.Sound;
using Xunit;

namespace Tavun.Game.Tests.Sound;

public class GameSoundsTests
{
    /// <summary>
    /// Chooses the length and level limits that a clip is held to.
    /// </summary>
    public enum Kind
    {
        /// <summary>A one-shot: short, and peaking a few dB under full scale.</summary>
        Effect,

        /// <summary>A longer one-shot, still at effect level.</summary>
        Swell,

        /// <summary>A seamless loop.</summary>
        Loop,
    }

    [Theory]
    [InlineData("Coin1", Kind.Effect)]
    [InlineData("Coin2", Kind.Effect)]
    [InlineData("Life", Kind.Effect)]
    [InlineData("X2Buff", Kind.Effect)]
    [InlineData("Vibration", Kind.Effect)]
    [InlineData("Death", Kind.Effect)]
    [InlineData("Dash1", Kind.Effect)]
    [InlineData("Dash2", Kind.Effect)]
    [InlineData("Roar", Kind.Effect)]
    [InlineData("Land", Kind.Effect)]
    [InlineData("Touch", Kind.Effect)]
    [InlineData("Tick", Kind.Effect)]
    [InlineData("ShieldBreak", Kind.Effect)]
    [InlineData("DoorChime", Kind.Effect)]
    [InlineData("AwakenSwell", Kind.Swell)]
    [InlineData("Music", Kind.Loop)]
    [InlineData("MenuMusic", Kind.Loop)]
    [InlineData("Ambient", Kind.Loop)]
    [InlineData("StoryAmbient", Kind.Loop)]
    public void Every_clip_is_audible_in_range_and_sized_for_its_use(string name, Kind kind)
    {
        AudioClip clip = ClipNamed(name);

        Assert.Equal(name, clip.Name);
        Assert.Contains(clip, GameSounds.All);
        Assert.Equal(Mixer.SampleRate, clip.SampleRate);
        // A render past full scale would be stored clamped at the last step.
        Assert.All(clip.Samples, s => Assert.InRange(s, -short.MaxValue + 1, short.MaxValue - 1));
        float[] heard = Heard(clip);
        // The peak is the largest absolute sample in decibels below full scale. The effect limits
        // of -8 and -2.5 dB are amplitudes of about 0.40 and 0.75.
        double peakDb = Db(heard.Max(Math.Abs));
        switch (kind)
        {
            case Kind.Effect:
                // Stops just under the 3 seconds at which a swell begins, so no length passes as
                // both.
                Assert.InRange(clip.Length, 0.05f, 2.99f);
                Assert.InRange(peakDb, -8, -2.5);
                break;
            case Kind.Swell:
                Assert.InRange(clip.Length, 3f, 5f);
                Assert.InRange(peakDb, -8, -2.5);
                break;
            default:
                Assert.InRange(clip.Length, 8f, 48f);
                Assert.InRange(peakDb, -40, -1);
                // Loops are also held to an average level, because a single high peak says little
                // about how loud a long clip sounds.
                Assert.InRange(Db(Rms(heard)), -34, -16);
                break;
        }
    }

    [Fact]
    public void Every_stored_clip_is_its_synthesised_sound_rounded_to_the_nearest_16_bit_step()
    {
        // Renders each sound again and compares it with the stored clip of the same name. A render
        // whose name ClipNamed does not know throws.
        foreach ((string name, Func<float[]> render) in SoundSet.Renders())
        {
            float[] made = render();
            short[] stored = ClipNamed(name).Samples;

            Assert.Equal(made.Length, stored.Length);
            Assert.All(made, s => Assert.InRange(s, -1f, 1f));
            for (int i = 0; i < made.Length; i++)
            {
                // Multiplies in double so that float rounding does not eat into the tolerance.
                // Rounding to the nearest step is off by half a step at most.
                double error = Math.Abs(stored[i] - (made[i] * (double)AudioClip.FullScale));
                Assert.True(error <= 0.5, $"{name}[{i}]: stored {stored[i]} for {made[i]}");
            }
        }
    }

    [Fact]
    public void Music_sits_near_minus_18_dBFS_and_the_ambient_bed_well_below_it()
    {
        Assert.InRange(Db(Rms(Heard(GameSounds.Music))), -19, -17);
        Assert.InRange(Db(Rms(Heard(GameSounds.MenuMusic))), -20, -16);
        // The ambient bed must average more than 8 dB under the music, which is less than about
        // 0.4 of its amplitude.
        Assert.True(Db(Rms(Heard(GameSounds.Ambient))) < Db(Rms(Heard(GameSounds.Music))) - 8);
        Assert.InRange(GameSounds.Music.Length, 32f, 48f);
    }

    [Theory]
    [InlineData("Music")]
    [InlineData("MenuMusic")]
    [InlineData("Ambient")]
    [InlineData("StoryAmbient")]
    public void Loops_join_without_a_click(string name)
    {
        float[] s = Heard(ClipNamed(name));

        // Across the seam the wave moves no more than it typically does from one sample to the next; a loop that
        // starts from silence, or cuts off its tails, jumps by many times that.
        double typicalStep = Math.Sqrt(Enumerable.Range(1, s.Length - 1).Average(i => Math.Pow(s[i] - s[i - 1], 2)));
        // The step heard when playback wraps from the last sample to the first. With a typical
        // step of 0.01, a seam of up to 0.03 passes.
        double seam = Math.Abs(s[0] - s[^1]);
        Assert.True(seam <= 3 * typicalStep, $"seam {seam:0.00000} against a typical step of {typicalStep:0.00000}");

        // The slope carries on too: a seam that matched in value but turned sharply would still be heard.
        double typicalBend = Math.Sqrt(Enumerable.Range(2, s.Length - 2).Average(i => Math.Pow(s[i] - (2 * s[i - 1]) + s[i - 2], 2)));
        // The second difference over the last two samples and the first, which is zero on a
        // straight line: 0.1, 0.2, 0.3 gives 0.3 - 0.4 + 0.1 = 0.
        double bend = Math.Abs(s[0] - (2 * s[^1]) + s[^2]);
        Assert.True(bend <= 3 * typicalBend, $"bend {bend:0.00000} against a typical bend of {typicalBend:0.00000}");
    }

    [Fact]
    public void Build_is_deterministic_and_replaces_every_clip()
    {
        using var game = new Tavun.Engine.Core.Runtime(new Tavun.Engine.Storage.MemorySettingsStore(), Path.GetTempPath());
        GameSounds.Build();
        IReadOnlyList<AudioClip> first = GameSounds.All;
        string firstHash = Hash(first);

        GameSounds.Build();
        IReadOnlyList<AudioClip> second = GameSounds.All;

        Assert.Equal(firstHash, Hash(second));
        Assert.Equal(first.Select(c => c.Name), second.Select(c => c.Name));
        Assert.All(first.Zip(second), pair => Assert.NotSame(pair.First.Samples, pair.Second.Samples));
        Assert.Equal(first.Count, first.Select(c => c.Name).Distinct().Count());
    }

    [Fact]
    public void Alternating_variants_really_differ()
    {
        // The hash covers samples alone, so a different name is not enough to pass.
        Assert.NotEqual(Hash([GameSounds.Coin1]), Hash([GameSounds.Coin2]));
        Assert.NotEqual(Hash([GameSounds.Dash1]), Hash([GameSounds.Dash2]));
    }

    private static AudioClip ClipNamed(string name) => name switch
    {
        "Coin1" => GameSounds.Coin1,
        "Coin2" => GameSounds.Coin2,
        "Life" => GameSounds.Life,
        "X2Buff" => GameSounds.X2Buff,
        "Vibration" => GameSounds.Vibration,
        "Death" => GameSounds.Death,
        "Dash1" => GameSounds.Dash1,
        "Dash2" => GameSounds.Dash2,
        "Roar" => GameSounds.Roar,
        "Land" => GameSounds.Land,
        "Touch" => GameSounds.Touch,
        "Tick" => GameSounds.Tick,
        "ShieldBreak" => GameSounds.ShieldBreak,
        "DoorChime" => GameSounds.DoorChime,
        "AwakenSwell" => GameSounds.AwakenSwell,
        "Music" => GameSounds.Music,
        "MenuMusic" => GameSounds.MenuMusic,
        "Ambient" => GameSounds.Ambient,
        "StoryAmbient" => GameSounds.StoryAmbient,
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, null),
    };

    /// <summary>The clip's samples as the mixer plays them.</summary>
    private static float[] Heard(AudioClip clip) => [.. clip.Samples.Select(s => s / AudioClip.FullScale)];

    /// <summary>
    /// Square root of the mean square, summed in double because a long loop adds up very many small
    /// squares. An empty span gives NaN.
    /// </summary>
    private static double Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples)
        {
            sum += s * (double)s;
        }

        return Math.Sqrt(sum / samples.Length);
    }

    /// <summary>
    /// Full scale, 1, gives 0 dB and 0.5 gives about -6. Silence gives negative infinity, which
    /// fails the range checks.
    /// </summary>
    private static double Db(double amplitude) => 20 * Math.Log10(amplitude);

    /// <summary>
    /// One SHA-256 over the raw samples of the clips in the order given, so reordering clips with
    /// different samples changes the result. Names and the borders between clips are not part of
    /// it.
    /// </summary>
    private static string Hash(IEnumerable<AudioClip> clips)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (AudioClip clip in clips)
        {
            hash.AppendData(MemoryMarshal.AsBytes(clip.Samples.AsSpan()));
        }

        return Convert.ToHexString(hash.GetHashAndReset());
    }
}
