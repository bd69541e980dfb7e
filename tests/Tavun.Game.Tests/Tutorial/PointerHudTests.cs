/*
 * Brings the third tutorial stage into the moments when pointers, hints and controls could meet,
 * then compares their places on the screen. The zone tests set the bird count, drop the hero onto
 * a slow zone and measure once time has slowed. The later tests move the view or a pointer by hand
 * to force a meeting. Pointers live in world space and hints in canvas space, so both are
 * converted to screen points before the UI is asked what lies there. Camera.Main is static, so
 * MakeCurrent comes before it.
 */
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Physics;
using Tavun.Game.Tests.Levels;
using Tavun.Game.Tutorial;
using Xunit;
using Tavun.Game.State;

namespace Tavun.Game.Tests.Tutorial;

/// <summary>The third stage's pointers and the HUD keep apart: a pointer is never under a control, and a press on a control never teleports.</summary>
public sealed class PointerHudTests
{
    // The birds that show each pointer, and where the hero falls into the slow zone above it.
    public static TheoryData<int, int, int> ZonesBySchemes()
    {
        // Three control schemes by four zones give twelve rows; scheme 1 with zone 2, for example,
        // carries 6 birds.
        var data = new TheoryData<int, int, int>();
        foreach (var scheme in new[] { 0, 1, 2 })
        {
            for (var zone = 0; zone < 4; zone++)
            {
                data.Add(scheme, zone, new[] { 1, 4, 6, 8 }[zone]);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ZonesBySchemes))]
    public void In_slow_motion_every_shown_pointer_lies_clear_of_the_controls(int scheme, int zone, int birds)
    {
        using var run = new LevelRun("0_TutorialStage3", ("Tutorial3Read", "1"), ("ActiveControls", scheme.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        run.Frames(10);
        var hero = run.Hero();
        // Sorted from the highest down, so that the zone index follows the hero's fall and matches
        // the order of the bird counts.
        var zones = run.Scene.FindGameObjectsWithTag("Stoptime").OrderByDescending(z => z.Transform.Position.Y).ToArray();
        var at = zones[zone].Transform.Position;
        RunCounters.Current.Tutorial.coinCount = birds;

        // He comes down onto the zone from a drop above it, the view following as it does.
        run.PlaceHero(new Vector3(at.X - 0.3f, at.Y + 1.2f, 0));
        // Cleared by hand, because he is put in mid-air and has not walked off anything.
        hero.grounded = false;
        run.Until(() => Time.TimeScale < 0.1f, 300, "the zone slows time");
        // Time has only just slowed; the places are measured 60 frames later, not in the middle of
        // the change.
        run.Frames(60);

        run.Runtime.MakeCurrent();
        var cam = Camera.Main!;
        var shown = new[] { hero.click1, hero.click2, hero.click3, hero.click4 }.Where(o => o is { ActiveInHierarchy: true }).ToArray();
        // Without a shown pointer the loop below would check nothing and the test would pass.
        Assert.NotEmpty(shown);
        foreach (var pointer in shown)
        {
            var box = pointer!.GetComponent<Collider2D>()!.Bounds;
            // Samples a grid of five by five points, edges included: a box 0.8 wide is tried at 0,
            // 0.2, 0.4, 0.6 and 0.8 from its left side.
            for (var i = 0; i <= 4; i++)
            {
                for (var j = 0; j <= 4; j++)
                {
                    var world = new Vector3(box.MinX + ((box.MaxX - box.MinX) * i / 4), box.MinY + ((box.MaxY - box.MinY) * j / 4), 0);
                    var s = cam.WorldToScreenPoint(world);
                    Assert.False(run.Runtime.Ui.IsOverUi(new Vector2(s.X, s.Y)), $"{pointer.Name} lies under a control at {s.X:0},{s.Y:0}");
                }
            }
        }

        // The tap hint shown in the air too.
        var hand = run.Scene.Find("AirTapHand")!.GetComponent<Tavun.Engine.UI.UiElement>()!;
        // This rectangle is in canvas units, so its points go through the canvas and not through
        // the camera.
        var r = hand.Rect;
        for (var i = 0; i <= 4; i++)
        {
            for (var j = 0; j <= 4; j++)
            {
                var s = hand.Canvas!.CanvasToScreen(new Vector2(r.X + (r.Width * i / 4), r.Y + (r.Height * j / 4)));
                Assert.False(run.Runtime.Ui.IsOverUi(s), $"the tap hint lies under a control at {s.X:0},{s.Y:0}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(ZonesBySchemes))]
    public void In_slow_motion_no_two_hints_share_a_spot(int scheme, int zone, int birds)
    {
        using var run = new LevelRun("0_TutorialStage3", ("Tutorial3Read", "1"), ("ActiveControls", scheme.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        run.Frames(10);
        var hero = run.Hero();
        var at = run.Scene.FindGameObjectsWithTag("Stoptime").OrderByDescending(z => z.Transform.Position.Y).ElementAt(zone).Transform.Position;
        RunCounters.Current.Tutorial.coinCount = birds;
        run.PlaceHero(new Vector3(at.X - 0.3f, at.Y + 1.2f, 0));
        hero.grounded = false;
        run.Until(() => Time.TimeScale < 0.1f, 300, "the zone slows time");
        run.Frames(60);

        // Names not found in the scene are dropped, so the pairs below are made of the hints this
        // zone has.
        var hints = new[] { "TeleportHint", "JumpHint", "TapHere1", "TapHere2", "TapHere3" }
            .Select(n => run.Scene.Find(n)).Where(o => o is not null).Select(o => (o!.Name, o.GetComponent<Tavun.Engine.UI.UiElement>()!.Rect)).ToArray();
        for (var i = 0; i < hints.Length; i++)
        {
            for (var j = i + 1; j < hints.Length; j++)
            {
                var (a, b) = (hints[i].Rect, hints[j].Rect);
                // A gap along one axis is enough, and touching edges count as apart: a hint from 0
                // to 100 and another starting at 100 pass.
                var apart = a.X + a.Width <= b.X || b.X + b.Width <= a.X || a.Y + a.Height <= b.Y || b.Y + b.Height <= a.Y;
                Assert.True(apart, $"{hints[i].Name} and {hints[j].Name} are drawn in one spot");
            }
        }
    }

    [Fact]
    public void A_tap_here_passing_under_the_teleport_line_gives_way_to_it()
    {
        using var run = new LevelRun("0_TutorialStage3", ("Tutorial3Read", "1"));
        run.Frames(10);
        var hero = run.Hero();
        RunCounters.Current.Tutorial.coinCount = 1;
        run.Frames(2);
        var line = run.Scene.Find("TeleportHint")!.GetComponent<Tavun.Engine.UI.UiElement>()!;

        // The view put where the first pointer's hint comes level with the line, as when the hero falls past it.
        var canvas = line.Canvas!;
        // The line is fixed to the screen, so its centre is turned into a world height to find how
        // far the view must move. With the pointer at -2 and the line over 1, the offset is -3 and
        // the view has to sink by 3.
        var s = canvas.CanvasToScreen(line.Rect.Center);
        run.Runtime.MakeCurrent();
        var cam = Camera.Main!;
        var offset = hero.click1!.Transform.Position.Y - cam.ScreenToWorldPoint(new Vector3(s.X, s.Y, 0)).Y;
        run.PlaceHero(new Vector3(0.3f, cam.Transform.Position.Y + offset - 0.6f, 0));
        run.Frames(1);
        var here = run.Scene.Find("TapHere1")!;
        var a = here.GetComponent<Tavun.Engine.UI.UiElement>()!.Rect;
        var b = line.Rect;
        var overlap = a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
        // Checked first, since a hint switched off for some other reason would otherwise pass
        // without ever having met the line.
        Assert.True(overlap, "the hint came level with the line");
        Assert.False(here.GetComponent<Tavun.Engine.UI.Label>()!.Enabled, "the hint gives way");
    }

    [Fact]
    public void Holding_the_left_arrow_over_a_pointer_walks_and_spends_no_charge()
    {
        using var run = new LevelRun("0_TutorialStage3", ("Tutorial3Read", "1"), ("ActiveControls", "2"));
        run.Frames(10);
        var hero = run.Hero();
        RunCounters.Current.Tutorial.coinCount = 1;
        run.Frames(2);
        var arrow = run.Scene.Find("LeftArrow")!.GetComponent<Tavun.Engine.UI.UiElement>()!;
        var s = arrow.Canvas!.CanvasToScreen(arrow.Rect.Center);
        run.Runtime.MakeCurrent();

        // The pointer put right under the arrow, as a view that ran on could leave it.
        var under = Camera.Main!.ScreenToWorldPoint(new Vector3(s.X, s.Y, 0));
        // Only x and y move; the pointer keeps its own depth.
        hero.click1!.Transform.Position = new Vector3(under.X, under.Y, hero.click1.Transform.Position.Z);
        var before = hero.Transform.Position;
        for (var i = 0; i < 10; i++)
        {
            // The press is given anew in each of the ten steps, which makes it a hold and not a
            // single tap.
            run.Host.StepWith(input =>
            {
                input.Pointer = new Vector2(s.X, s.Y);
                input.PointerDown = true;
            });
        }

        // All four charges are still there, so no frame of the hold was taken as a teleport.
        Assert.Equal(4, RunCounters.Current.Tutorial.mBoostChecker);
        Assert.True(hero.Transform.Position.X < before.X - 0.1f, "the arrow walked the hero left");
        Assert.True(MathF.Abs(hero.Transform.Position.Y - before.Y) < 0.3f, "the hero was not carried to the pointer");
    }
}
