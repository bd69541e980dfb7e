/*
 * Checks when a sprite counts as seen by the camera, and what follows from it: the flag on the
 * renderer, the hooks on its object and the length of the draw list. Build makes a scene with a
 * camera and one square; a test then moves either of them and steps the game, since visibility is
 * worked out during a step.
 */
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Xunit;

namespace Tavun.Engine.Tests.Graphics;

public sealed class VisibilityTests
{
    // 540 x 960 at half-height 5: the view spans x in [-2.8125, 2.8125] and y in [-5, 5].
    private const float HalfWidth = 5f * 540f / 960f;

    private static (TestGame Game, Camera Camera, SpriteRenderer Renderer, Journal Journal) Build(float x, float y)
    {
        // Keeps just the two visibility hooks, so the probe's other hooks don't disturb the exact
        // comparisons.
        var journal = new Journal("Visible", "Invisible");
        Camera? cam = null;
        SpriteRenderer? r = null;
        var game = new TestGame(_ =>
        {
            cam = new GameObject("Camera", "MainCamera").AddComponent<Camera>();
            cam.Transform.Position = new Vector3(0, 0, -10);
            var o = new GameObject("Thing");
            o.Transform.Position = new Vector3(x, y, 0);
            r = o.AddComponent<SpriteRenderer>();
            r.Sprite = Art.Square();
            o.AddComponent<Probe>().Journal = journal;
        });
        return (game, cam!, r!, journal);
    }

    /// <summary>
    /// The square reaches half a unit from its centre. At 0.4 past the edge it still overlaps the
    /// view by 0.1; at 0.6 there is a gap of 0.1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(HalfWidth + 0.4f, 0f, true)]
    [InlineData(HalfWidth + 0.6f, 0f, false)]
    [InlineData(-HalfWidth - 0.6f, 0f, false)]
    [InlineData(0f, 5.4f, true)]
    [InlineData(0f, 5.6f, false)]
    [InlineData(0f, -5.6f, false)]
    public void A_renderer_is_visible_while_its_bounds_touch_the_view(float x, float y, bool visible)
    {
        var (game, _, r, journal) = Build(x, y);
        using var _ = game;

        game.Step(2);

        Assert.Equal(visible, r.IsVisible);
        Assert.Equal(visible ? ["Thing.Visible"] : [], journal.Entries);
    }

    [Fact]
    public void Entering_and_leaving_the_view_are_each_told_once()
    {
        var (game, cam, r, journal) = Build(10, 0);
        using var _ = game;
        game.Step(2);
        Assert.Empty(journal.Entries);

        r.Transform.Position = new Vector3(1, 0, 0);
        // Three frames but one entry: the hook marks the change, not each frame spent in view.
        game.Step(3);
        Assert.Equal(["Thing.Visible"], journal.Take());

        // The camera moving away counts as much as the renderer moving.
        cam.Transform.Position = new Vector3(0, 20, -10);
        game.Step(3);
        Assert.Equal(["Thing.Invisible"], journal.Take());

        cam.Transform.Position = new Vector3(0, 0, -10);
        game.Step();
        Assert.Equal(["Thing.Visible"], journal.Take());
    }

    [Fact]
    public void Only_seen_renderers_reach_the_draw_list()
    {
        var (game, _, r, _) = Build(0, 0);
        using var _ = game;
        game.Step();
        Assert.Equal(1, game.Runtime.DrawList.Count);

        // At x = 10 the square's left side is at 9.5, well past the view's edge at 2.8125.
        r.Transform.Position = new Vector3(10, 0, 0);
        game.Step();
        Assert.Equal(0, game.Runtime.DrawList.Count);
    }
}
