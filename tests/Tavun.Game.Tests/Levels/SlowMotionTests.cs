using Tavun.Engine.Input;
using Tavun.Game.World;
using Xunit;

namespace Tavun.Game.Tests.Levels;

/// <summary>The slow motion of a shield break always ends, even when the shield goes down within it.</summary>
public sealed class SlowMotionTests
{
    private static CloudSpawnerScript Pool(LevelRun run) => run.Scene.FindWithTag("Spawner")!.GetComponent<CloudSpawnerScript>()!;

    [Theory]
    [InlineData(true, 1.05f)]
    [InlineData(false, 0.35f)]
    public void A_hazard_broken_just_before_the_shield_goes_down_gives_back_full_speed(bool protection, float flashToBreak)
    {
        using var run = new LevelRun("2_Flamingo");
        run.Frames(2);
        var p = run.Player;
        if (protection)
        {
            // The start-of-run protection: off the start rock.
            run.Tap();
            for (var i = 0; i < 200 && !p.startPlatformPassed; i++)
            {
                run.Host.StepWith(f => f.KeysHeld.Add(Key.Right));
            }
        }
        else
        {
            // A shield picked up on the start rock.
            run.Runtime.MakeCurrent();
            var shield = Pool(run).collectables.First(c => c.Tag == "Shield");
            shield.Transform.Position = p.Transform.Position;
            shield.SetActive(true);
            run.Frames(2);
        }

        Assert.True(p.shieldState);

        // The flash ends a fixed time before the shield goes: 1.2 s for the protection, 0.5 s for a picked-up shield.
        var flashed = false;
        for (var i = 0; i < 600 && !(flashed && !p.shieldAnimator!.GetBool("SheildFlash")); i++)
        {
            flashed |= p.shieldAnimator!.GetBool("SheildFlash");
            run.Frames(1);
        }

        run.Frames((int)(flashToBreak * 60));
        Assert.True(p.shieldState);

        // A thorn of the pool meets the shield within the last 0.3 s.
        run.Runtime.MakeCurrent();
        var smashes = p.shieldScript!.shieldSmashCount;
        var thorn = Pool(run).clouds.First(c => c.Name == "Thorn(Clone)");
        thorn.SetActive(true);
        thorn.Transform.Position = p.Transform.Position;
        for (var i = 0; i < 10 && p.shieldScript.shieldSmashCount == smashes; i++)
        {
            run.Frames(1);
        }

        Assert.Equal(smashes + 1, p.shieldScript.shieldSmashCount);
        Assert.True(run.Runtime.Clock.TimeScale < 1);

        run.Frames(60);
        Assert.False(p.ShieldObject!.ActiveSelf);
        Assert.Equal(1f, run.Runtime.Clock.TimeScale);
    }
}
