/*
 * Checks that SoundManager plays random clips with a slightly varied pitch on three separate
 * effect channels, and that one player lives on across scene loads. Player wires a manager to four
 * audio sources inside a load callback; Channel and Play map a channel number to its source and
 * its method, so one theory covers all three. The survival test reads the static
 * SoundManager.instance after a second scene brings its own copy.
 */
using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Game.Presentation;
using Xunit;

namespace Tavun.Game.Tests.Presentation;

public sealed class SoundManagerTests
{
    /// <summary>
    /// The effect sources sit on child objects of the music object, so they belong to the same
    /// hierarchy as the manager. The scene name goes into the object's name and tells the copies
    /// apart.
    /// </summary>
    private static SoundManager Player(string sceneName = "Intro")
    {
        var music = new GameObject("BGMusic", "BGMusic");
        var player = music.AddComponent<SoundManager>();
        player.musicSource = music.AddComponent<AudioSource>();
        player.efxSource = new GameObject("SFX", "Untagged", music).AddComponent<AudioSource>();
        player.efxSource2 = new GameObject("SFX2", "Untagged", music).AddComponent<AudioSource>();
        player.efxSource3 = new GameObject("SFX3", "Untagged", music).AddComponent<AudioSource>();
        music.Name = "BGMusic " + sceneName;
        return player;
    }

    private static AudioSource Channel(SoundManager player, int channel) => channel switch
    {
        1 => player.efxSource!,
        2 => player.efxSource2!,
        _ => player.efxSource3!,
    };

    /// <summary>
    /// Channel and Play both treat any number other than 1 or 2 as channel 3, so the two switches
    /// must stay in step.
    /// </summary>
    private static void Play(SoundManager player, int channel, AudioClip[] clips)
    {
        switch (channel)
        {
            case 1: player.RandomizeSfx(clips); break;
            case 2: player.RandomizeSfx2(clips); break;
            default: player.RandomizeSfx3(clips); break;
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_channel_plays_a_random_clip_of_the_list_at_a_pitch_between_the_ranges(int channel)
    {
        using var game = new SceneHarness();
        SoundManager player = null!;
        game.Load("Intro", _ => player = Player());
        game.Step();
        var source = Channel(player, channel);
        // Set to true first so that the later Assert.False shows that playing switches looping
        // off, rather than reading an untouched default.
        source.Loop = true;
        AudioClip[] clips = [SceneHarness.Clip("a"), SceneHarness.Clip("b")];
        var picked = new HashSet<AudioClip>();
        var low = float.MaxValue;
        var high = float.MinValue;

        for (var i = 0; i < 2000; i++)
        {
            Play(player, channel, clips);
            picked.Add(source.Clip!);
            low = Math.Min(low, source.Pitch);
            high = Math.Max(high, source.Pitch);
        }

        Assert.Equal(2, picked.Count);
        // The pitch range is 0.1 wide and each end band 0.005, a twentieth. With an even spread,
        // 2000 draws put about 100 in each band, so a miss by chance is negligible.
        Assert.InRange(low, 0.95f, 0.955f);
        Assert.InRange(high, 1.045f, 1.05f);
        Assert.False(source.Loop);
        Assert.True(source.IsPlaying);
        // The unused channels must still have no clip, which catches a method wired to the wrong
        // source.
        foreach (var other in new[] { 1, 2, 3 }.Where(c => c != channel))
        {
            Assert.Null(Channel(player, other).Clip);
        }
    }

    [Fact]
    public void A_list_of_one_clip_always_plays_that_clip()
    {
        using var game = new SceneHarness();
        SoundManager player = null!;
        game.Load("Intro", _ => player = Player());
        game.Step();
        var only = SceneHarness.Clip("only");

        for (var i = 0; i < 200; i++)
        {
            player.RandomizeSfx(only);
            Assert.Same(only, player.efxSource!.Clip);
        }
    }

    [Fact]
    public void The_first_player_survives_loads_and_later_copies_remove_themselves()
    {
        using var game = new SceneHarness();
        SoundManager first = null!;
        SoundManager second = null!;
        game.Load("Intro", _ => first = Player());
        game.Step();
        game.Load("MainMenu", _ => second = Player("MainMenu"));
        // The copy is looked for after two frames have run, not straight after the load.
        game.Step(2);

        Assert.Same(first, SoundManager.instance);
        Assert.True(GameObject.Exists(first.GameObject));
        // The survivor must belong to the scene now loaded, not to the one it was made in.
        Assert.Same(game.Scene, first.GameObject.Scene);
        Assert.False(GameObject.Exists(second.GameObject));
    }
}
