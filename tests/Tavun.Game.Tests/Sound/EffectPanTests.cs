using System.Numerics;
using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Game.Player;
using Tavun.Game.Tests.Levels;
using Xunit;
using Tavun.Game.State;

namespace Tavun.Game.Tests.Sound;

/// <summary>A bird picked up is heard from where the hero took it: what the mixer puts out left and right.</summary>
public sealed class EffectPanTests
{
    [Theory]
    [InlineData(0.1f, 6, 20)]
    [InlineData(0.5f, -0.5, 0.5)]
    [InlineData(0.9f, -20, -6)]
    public void A_bird_picked_up_sounds_from_its_side_of_the_screen(float across, double lowDb, double highDb)
    {
        // The music's level at nothing, so the mix is the pickup alone.
        using var run = new LevelRun("2_Flamingo", bot: true, ("VolumeMusic", "0"));
        GameObject? bird = null;
        for (int i = 0; i < 3000 && bird is null; i++)
        {
            run.Frames(1);
            bird = run.Scene.FindWithTag("Coins");
        }

        Assert.NotNull(bird);

        // This host has no device to move the voices on: play out what the run has sounded so far.
        float[] mix = new float[8192 * Mixer.Channels];
        for (int i = 0; i < 40; i++)
        {
            run.Runtime.Mixer.Mix(mix);
        }

        run.Runtime.MakeCurrent();
        var camera = Camera.Main!;
        var hero = run.Player;
        int birds = RunCounters.Current.Location.coinCount;
        var place = camera.ScreenToWorldPoint(new Vector3(across * camera.PixelWidth, camera.PixelHeight * 0.5f, 0));

        for (int i = 0; i < 30 && RunCounters.Current.Location.coinCount == birds; i++)
        {
            hero.Transform.Position = new Vector3(place.X, place.Y, hero.Transform.Position.Z);
            bird.Transform.Position = new Vector3(place.X, place.Y, bird.Transform.Position.Z);
            run.Frames(1);
        }

        Assert.True(RunCounters.Current.Location.coinCount > birds, "the bird was not picked up");
        run.Runtime.Mixer.Mix(mix);
        double left = Rms(mix, 0);
        double right = Rms(mix, 1);
        Assert.True(left > 1e-3 || right > 1e-3, "nothing was heard");
        Assert.InRange(20 * Math.Log10(left / right), lowDb, highDb);
    }

    private static double Rms(float[] interleaved, int channel)
    {
        double sum = 0;
        for (int i = channel; i < interleaved.Length; i += Mixer.Channels)
        {
            sum += interleaved[i] * (double)interleaved[i];
        }

        return Math.Sqrt(sum / (interleaved.Length / Mixer.Channels));
    }
}
