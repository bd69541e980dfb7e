/*
 * Pins the order of work inside one frame, the number of physics steps a frame makes, and the
 * moment a destroyed object disappears. Probe components write their hook calls to a Journal; when
 * the Journal is given hook names, it keeps just those entries. Take returns the entries and
 * empties the journal, so each assertion sees what happened since the one before. A change in the
 * engine's frame order shows up here as a changed list.
 */
using System.Collections;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Physics;
using Xunit;

namespace Tavun.Engine.Tests.Core;

public sealed class FrameOrderTests
{
    [Fact]
    public void A_frame_runs_start_physics_update_tasks_late_update_visibility_then_both_gui_passes()
    {
        var journal = new Journal();
        using var game = new TestGame(_ =>
        {
            new GameObject("Camera", "MainCamera").AddComponent<Camera>();
            new GameObject("Zone").AddComponent<BoxCollider2D>().IsTrigger = true;
            var o = new GameObject("P");
            o.AddComponent<BoxCollider2D>();
            o.AddComponent<Rigidbody2D>().BodyType = BodyType.Kinematic;
            o.AddComponent<SpriteRenderer>().Sprite = Art.Square();
            var p = o.AddComponent<Probe>();
            p.Journal = journal;
            // The coroutine's first leg runs inside StartCoroutine, so task:0 lands between Start
            // and the first Update; later legs run after Update.
            p.OnStart = self => self.StartCoroutine(Task(self));
        });

        Assert.Equal(["P.Awake", "P.OnEnable"], journal.Take());

        // 1/60 s has not yet made a 0.02 s physics step.
        game.Step();
        Assert.Equal(
            ["P.Start", "P.task:0", "P.Update", "P.LateUpdate", "P.Visible", "P.OnGUI:Layout", "P.OnGUI:Repaint"],
            journal.Take());

        // Two frames add up to about 0.033 s, enough for one 0.02 s step, and that step also finds
        // the overlap with Zone. P.Visible is missing because visibility is reported when it
        // changes, not per frame.
        game.Step();
        Assert.Equal(
            ["P.FixedUpdate", "P.Enter:Zone", "P.Update", "P.task:1", "P.LateUpdate", "P.OnGUI:Layout", "P.OnGUI:Repaint"],
            journal.Take());

        static IEnumerator Task(Probe p)
        {
            for (var i = 0; ; i++)
            {
                p.Note("task", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
                yield return null;
            }
        }
    }

    /// <summary>
    /// Unused time is carried to the next frame, and one frame may make several steps. Ten frames
    /// of 0.01 s give 0.1 s and 5 steps; one frame of 0.05 s gives 2 steps with 0.01 s left over;
    /// at half speed 60 frames give 0.5 s and 25 steps.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 60, 50)]
    [InlineData(0.01f, 1f, 10, 5)]
    [InlineData(0.05f, 1f, 1, 2)]
    [InlineData(0.019f, 1f, 1, 0)]
    [InlineData(1f / 60f, 0.5f, 60, 25)]
    [InlineData(1f / 60f, 0f, 120, 0)]
    public void Physics_steps_once_per_two_hundredths_of_scaled_time(float delta, float timeScale, int frames, int steps)
    {
        var journal = new Journal("FixedUpdate");
        Rigidbody2D? body = null;
        using var game = new TestGame(_ =>
        {
            var o = new GameObject("P");
            o.AddComponent<Probe>().Journal = journal;
            body = o.AddComponent<Rigidbody2D>();
        });
        game.Clock.TimeScale = timeScale;

        game.Step(frames, delta);

        Assert.Equal(steps, journal.Entries.Count);
        // The body moves in physics steps alone, so its height is still exactly 0 when no step ran
        // and differs from 0 otherwise.
        Assert.Equal(steps == 0, body!.Transform.Position.Y == 0);
    }

    [Fact]
    public void A_destroyed_object_is_found_until_the_end_of_its_frame_then_gone()
    {
        var journal = new Journal("OnDestroy", "OnGUI", "LateUpdate", "seen");
        GameObject? victim = null;
        using var game = new TestGame(_ =>
        {
            victim = new GameObject("Victim");
            victim.AddComponent<Probe>().Journal = journal;
            var killer = new GameObject("Killer").AddComponent<Probe>();
            killer.OnUpdate = self =>
            {
                // Frame 2 is the second Step, after the first frame's entries have been taken out
                // of the journal.
                if (Time.FrameCount == 2)
                {
                    self.GameObject.Scene!.Destroy(victim);
                }
            };
            killer.OnGui = self =>
            {
                // OnGUI runs twice a frame; testing for the repaint pass records the lookup once,
                // at the last point before the frame ends.
                if (Gui.Pass == GuiPass.Repaint && Time.FrameCount == 2)
                {
                    journal.Add("Killer", "seen", (self.GameObject.Scene!.Find("Victim") is not null).ToString());
                }
            };
        });
        game.Step();
        journal.Take();

        game.Step();

        Assert.Equal(
            ["Victim.LateUpdate", "Victim.OnGUI:Layout", "Victim.OnGUI:Repaint", "Killer.seen:True", "Victim.OnDestroy"],
            journal.Take());
        Assert.True(victim!.IsDestroyed);
        Assert.Null(game.Scene.Find("Victim"));
        Assert.DoesNotContain(victim, game.Scene.Objects);

        game.Step();
        Assert.Empty(journal.Entries);
    }
}
