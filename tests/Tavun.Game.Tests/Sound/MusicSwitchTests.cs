using Tavun.Engine.Audio;
using Tavun.Game.Presentation;
using Tavun.Game.Tests.Levels;
using Xunit;

namespace Tavun.Game.Tests.Sound;

/// <summary>With the music switch off nothing is heard, whatever plays it: the channels, a den's roar, the story's night.</summary>
public sealed class MusicSwitchTests
{
    [Theory]
    [InlineData("17_FinalStage", 3000)]
    [InlineData("StoryIntro", 900)]
    [InlineData("2_Flamingo", 2500)]
    [InlineData("0_TutorialStage3", 2000)]
    public void With_the_music_off_no_voice_is_heard_while_the_autopilot_plays(string scene, int frames)
    {
        using var run = new LevelRun(scene, bot: true, ("IsTheMusicOn", "0"));
        var heard = new SortedSet<string>(StringComparer.Ordinal);
        var started = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < frames; i++)
        {
            run.Frames(1);
            Mixer mixer = run.Runtime.Mixer;
            foreach (AudioVoice v in mixer.Voices)
            {
                if (v.IsPlaying)
                {
                    started.Add(v.Clip?.Name ?? "?");
                    if (!v.Mute && v.Volume > 0 && mixer.BusVolume(v.Bus) > 0 && !mixer.Silenced)
                    {
                        heard.Add(v.Clip?.Name + " in " + run.Runtime.SceneManager.ActiveName);
                    }
                }
            }
        }

        // The run made its sounds (muted), so the check had something to catch.
        Assert.True(started.Count >= 1, string.Join(", ", started));
        Assert.Empty(heard);
    }
}
