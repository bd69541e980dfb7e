/*
 * Checks the volume that the AudioFadeScript coroutines FadeOut and FadeIn give a looping source.
 * Source builds a scene with one such source and runs a frame; each test sets the starting volume,
 * starts a coroutine on the source, steps time and reads the volume and whether the task is done.
 */
using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Game.Presentation;
using Xunit;

namespace Tavun.Game.Tests.Presentation;

public sealed class AudioFadeScriptTests
{
    private static AudioSource Source(SceneHarness game)
    {
        AudioSource source = null!;
        game.Load("StoryIntro", _ =>
        {
            source = new GameObject("Ambience").AddComponent<AudioSource>();
            source.Clip = SceneHarness.Clip("wind");
            source.Loop = true;
        });
        game.Step();
        return source;
    }

    /// <summary>
    /// 0.09 is the floor, and starting exactly on it already counts as faded: the task ends without
    /// raising or lowering the volume.
    /// </summary>
    [Theory]
    [InlineData(0.09f)]
    [InlineData(0.05f)]
    [InlineData(0f)]
    public void A_fade_out_from_the_floor_or_below_changes_nothing(float volume)
    {
        using var game = new SceneHarness();
        var source = Source(game);
        source.Play();
        source.Volume = volume;

        var task = source.StartCoroutine(AudioFadeScript.FadeOut(source, 0.5f));
        game.Step(10);

        Assert.Equal(volume, source.Volume);
        Assert.True(task.IsDone);
    }

    [Fact]
    public void A_fade_out_ends_at_the_floor_and_leaves_the_source_playing()
    {
        using var game = new SceneHarness();
        var source = Source(game);
        source.Play();
        source.Volume = 0.8f;

        var task = source.StartCoroutine(AudioFadeScript.FadeOut(source, 0.5f));
        game.StepSeconds(0.3f);
        // A straight fall from 0.8 to zero over 0.5 seconds would stand at 0.32 here.
        Assert.InRange(source.Volume, 0.25f, 0.4f);

        game.StepSeconds(0.3f);
        Assert.True(task.IsDone);
        Assert.InRange(source.Volume, 0f, 0.09f);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_fade_in_holds_at_silence_while_paused_then_takes_three_fade_times_to_reach_0_6()
    {
        using var game = new SceneHarness();
        var source = Source(game);
        // Starting at full volume shows that FadeIn itself drops to silence; it also starts
        // playback, as Play is not called here.
        source.Volume = 1f;
        Time.TimeScale = 0f;
        game.Step();

        var task = source.StartCoroutine(AudioFadeScript.FadeIn(source, 0.5f));
        game.Step(30);
        Assert.Equal(0f, source.Volume);
        Assert.True(source.IsPlaying);

        Time.TimeScale = 1f;
        game.StepSeconds(1f);
        // The rise is 0.2 per fade time of 0.5 seconds: 0.4 after one second and 0.6 after 1.5,
        // where it stops exactly.
        Assert.InRange(source.Volume, 0.38f, 0.42f);
        Assert.False(task.IsDone);

        game.StepSeconds(0.55f);
        Assert.True(task.IsDone);
        Assert.Equal(0.6f, source.Volume);
    }
}
