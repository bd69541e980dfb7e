/*
 * Checks the audio filters by measuring what the mixer puts out, and the SinePhase sway by
 * measuring how far its object moves per frame. For the filters, Sine makes test tones and Rms
 * turns a stretch of mixed sound into one level, so that a filtered and an unfiltered tone can be
 * compared. Other tests check that a copied filter has separate state and that a changed sway
 * frequency does not make the position leap.
 */
using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Game.Presentation;
using Xunit;

namespace Tavun.Game.Tests.Presentation;

public sealed class AudioFilterScriptTests
{
    /// <summary>A looping sine of whole cycles at the given frequency (it must divide the mixer's rate).</summary>
    private static AudioClip Sine(int frequency)
    {
        // One second of samples holds exactly as many cycles as the frequency, so the end of the
        // loop meets its start without a click.
        var data = new float[Mixer.SampleRate];
        for (var i = 0; i < data.Length; i++)
        {
            data[i] = 0.5f * MathF.Sin(MathF.Tau * frequency * i / Mixer.SampleRate);
        }

        return new AudioClip("sine", data);
    }

    /// <summary>
    /// Mixes the given number of stereo frames and returns the root mean square of the second half.
    /// The first half is thrown away to let the filter settle after a change. Every call moves
    /// playback on, so the order of calls matters.
    /// </summary>
    private static float Rms(Mixer mixer, int frames)
    {
        var buffer = new float[frames * 2];
        mixer.Mix(buffer);
        var sum = 0.0;
        foreach (var x in buffer.AsSpan(buffer.Length / 2))
        {
            sum += x * x;
        }

        return (float)Math.Sqrt(sum / (buffer.Length / 2));
    }

    /// <summary>
    /// The low pass at 300 must cut 4410 and keep 100; the high pass at 4410 must cut 210 and keep
    /// 11025.
    /// </summary>
    [Theory]
    [InlineData(typeof(LowPass), 300f, 4410, 100)]
    [InlineData(typeof(HighPass), 4410f, 210, 11025)]
    public void The_filter_shapes_its_source_in_the_mix_until_disabled(Type kind, float cutoff, int cutTone, int keptTone)
    {
        using var h = new SceneHarness();
        AudioSource? cut = null, kept = null;
        AudioFilterScript? filterOfCut = null;
        h.Load("Filters", _ =>
        {
            var a = new GameObject("Cut");
            cut = a.AddComponent<AudioSource>();
            // The filter type is known only from the test data, so the component is created by
            // reflection and then cast to the shared base.
            filterOfCut = (AudioFilterScript)a.AddComponent((Component)Activator.CreateInstance(kind)!);
            filterOfCut.cutoff = cutoff;
            var b = new GameObject("Kept");
            kept = b.AddComponent<AudioSource>();
            ((AudioFilterScript)b.AddComponent((Component)Activator.CreateInstance(kind)!)).cutoff = cutoff;
        });
        cut!.Clip = Sine(cutTone);
        cut.Loop = true;
        kept!.Clip = Sine(keptTone);
        kept.Loop = true;
        cut.Play();
        kept.Play();
        h.Step();

        // Measured in this order so that each step changes one thing: both tones, then the cut
        // tone alone, then the same tone with its filter off as the reference level.
        var both = Rms(h.Runtime.Mixer, 8192);
        kept.Stop();
        var cutAlone = Rms(h.Runtime.Mixer, 8192);
        filterOfCut!.Enabled = false;
        var unfiltered = Rms(h.Runtime.Mixer, 8192);

        Assert.Equal(Mixer.SampleRate, filterOfCut.sr);
        Assert.True(cutAlone < unfiltered * 0.06f, $"cut {cutAlone} vs {unfiltered}");
        // A sine of amplitude 0.5 has a root mean square of 0.5 / √2, about 0.354, so the disabled
        // filter leaves the tone at its full level.
        Assert.InRange(unfiltered, 0.34f, 0.37f);
        Assert.True(both > 0.3f, $"kept tone lost: {both}");
        Assert.Equal(cutoff, filterOfCut.cutoffwas);
        // The filter's own coefficients must agree with the shared calculation to six decimals,
        // for the shape that matches the type under test.
        var expected = BiquadCoefficients.For(kind == typeof(LowPass) ? FilterShape.LowPass : FilterShape.HighPass, cutoff, 0, Mixer.SampleRate);
        Assert.Equal((float)expected.In0, filterOfCut.ic0, 6);
        Assert.Equal((float)expected.Out2, filterOfCut.oc2, 6);
    }

    [Fact]
    public void A_copied_filter_keeps_its_own_state()
    {
        using var h = new SceneHarness();
        LowPass? original = null, copy = null;
        h.Load("Copy", scene =>
        {
            var template = new GameObject("Voice");
            template.AddComponent<AudioSource>();
            original = template.AddComponent<LowPass>();
            original.cutoff = 500;
            copy = scene.Instantiate(template).GetComponent<LowPass>();
        });
        var block = new float[512];
        // A single 1 among zeros is an impulse. The filter's response to it leaves a remainder in
        // ldo1, which must not show up in the copy.
        block[0] = 1;

        original!.Process(block, 2);

        Assert.NotEqual(0f, original.ldo1);
        Assert.Equal(0f, copy!.ldo1);
    }

    [Fact]
    public void A_new_sway_frequency_changes_the_pace_without_a_jump()
    {
        using var h = new SceneHarness();
        SinePhase? sway = null;
        h.Load("Sway", _ => sway = new GameObject("Swayer").AddComponent<SinePhase>());
        // The sway runs for a while first, because near time zero a sine that merely multiplied
        // time by the new frequency would barely jump.
        h.StepSeconds(3.3f);
        var before = sway!.Transform.Position.X;
        h.Step();
        var slowStep = Math.Abs(sway.Transform.Position.X - before);

        sway.frequency = 4f;
        var x0 = sway.Transform.Position.X;
        h.Step();
        var jump = Math.Abs(sway.Transform.Position.X - x0);
        var max = 0f;
        var last = sway.Transform.Position.X;
        // 120 frames are two seconds, or 8 radians at the new frequency. That is more than a full
        // cycle, so the fastest part of the swing is included in max.
        for (var i = 0; i < 120; i++)
        {
            h.Step();
            max = Math.Max(max, Math.Abs(sway.Transform.Position.X - last));
            last = sway.Transform.Position.X;
        }

        // 4 rad/s at amplitude 2 moves at most 8 units a second: 0.133 a frame.
        Assert.True(jump <= (8f / 60f) + 1e-3f, $"jump {jump}");
        Assert.InRange(max, 0.12f, (8f / 60f) + 1e-3f);
        Assert.True(slowStep < 0.02f, $"slow step {slowStep}");
        Assert.Equal(4f, sway._frequency);
        Assert.InRange(sway.Transform.Position.X, -2f, 2f);
    }
}
