/*
 * Pins down how GhostSprites builds, fades, shortens and guards a trail of afterimages behind a
 * hero. Hero loads a scene with one moving sprite and applies the test's settings. The tests then
 * step frames and read the result from trail.ghostList, which runs from oldest to newest, or count
 * scene objects by name. Shown counts enabled ghosts and Made counts all of them, so the gap
 * between the two is the idle spares.
 */
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Physics;
using Tavun.Game.Presentation;
using Xunit;

namespace Tavun.Game.Tests.Presentation;

public sealed class GhostSpritesTests
{
    /// <summary>
    /// Ghosts are found in the scene by this exact name, so it must match what GhostSprites gives
    /// them or both counters return zero.
    /// </summary>
    private const string GhostName = "Tavun - GhostSprite";

    /// <summary>
    /// The load callback fills both locals before the return, which is why they can start as null!.
    /// setUp runs right after the component is added, so the settings are in place before the test
    /// steps a frame.
    /// </summary>
    private static (GhostSprites Trail, GameObject Hero) Hero(SceneHarness game, Action<GhostSprites> setUp)
    {
        GhostSprites trail = null!;
        GameObject hero = null!;
        game.Load("2_Flamingo", _ =>
        {
            SceneHarness.Camera();
            hero = new GameObject("Tavun", "Player");
            hero.AddComponent<SpriteRenderer>().Sprite = SceneHarness.Dot();
            // Without gravity the body stays at rest until a test gives it a velocity, which the
            // render-on-motion test depends on.
            hero.AddComponent<Rigidbody2D>().GravityScale = 0;
            trail = hero.AddComponent<GhostSprites>();
            setUp(trail);
        });
        return (trail, hero);
    }

    private static SpriteRenderer Renderer(GameObject ghost) => ghost.GetComponent<SpriteRenderer>()!;

    private static int Shown(SceneHarness game) =>
        game.Scene.Objects.Count(o => o.Name == GhostName && Renderer(o).Enabled);

    private static int Made(SceneHarness game) => game.Scene.Objects.Count(o => o.Name == GhostName);

    /// <summary>
    /// Takes the count after each step, so the first entry is the state one frame after the call,
    /// not the state at the call.
    /// </summary>
    private static List<int> Counts(SceneHarness game, GhostSprites trail, int frames)
    {
        var counts = new List<int>();
        for (var i = 0; i < frames; i++)
        {
            game.Step();
            counts.Add(trail.ghostList.Count);
        }

        return counts;
    }

    [Fact]
    public void A_full_trail_fades_evenly_newest_first_with_materials_and_depth_from_oldest_to_newest()
    {
        using var game = new SceneHarness();
        var (trail, hero) = Hero(game, t =>
        {
            t.trailSize = 8;
            t.color = new Color(1, 1, 1, 0.8f);
            t.ghostSpriteSortingOrder = 3;
            t.ghostMaterial = [Material.Normal, Material.Glowing, Material.Additive];
        });

        // Thirty frames are far more than the eight ghosts, so the trail has been renewed several
        // times. Position X equals the frame number, which lets a ghost's X tell when it was made.
        for (var frame = 1; frame <= 30; frame++)
        {
            hero.Transform.Position = new Vector3(frame, 0, 0);
            game.Step();
        }

        var ghosts = trail.ghostList;
        Assert.Equal(8, ghosts.Count);
        for (var age = 0; age < 8; age++)
        {
            // Age 0 is the last list entry. It has alpha 0.8 * 7 / 8 = 0.7 and X 30; age 7 is the
            // first entry, with alpha 0 and X 23.
            var ghost = ghosts[7 - age];
            Assert.Equal(0.8f * (7 - age) / 8f, Renderer(ghost).Color.A, 5);
            Assert.Equal(30 - age, ghost.Transform.Position.X);
        }

        // Eight ghosts over three materials split 3, 3, 2 in list order, so the last material gets
        // the short share.
        Material[] materials = [Material.Normal, Material.Normal, Material.Normal, Material.Glowing, Material.Glowing, Material.Glowing, Material.Additive, Material.Additive];
        Assert.Equal(materials, ghosts.Select(g => Renderer(g).Material));
        Assert.Equal(Enumerable.Range(0, 8).Select(i => i * 0.0001f), ghosts.Select(g => g.Transform.Position.Z));
        Assert.All(ghosts, g => Assert.Equal(3, Renderer(g).SortingOrder));
        Assert.Equal(8, Shown(game));
        // At most one object beyond the eight visible ghosts may exist, so 30 frames must reuse
        // objects instead of piling them up.
        Assert.InRange(Made(game), 8, 9);
    }

    [Fact]
    public void A_renewing_trail_reuses_its_afterimages_without_allocating()
    {
        using var game = new SceneHarness();
        var (trail, hero) = Hero(game, t => t.trailSize = 8);
        // These frames run before measuring, so objects made while the trail settles are not
        // counted as garbage.
        game.Step(5);

        Assert.Equal(0, Garbage.Made(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                hero.Transform.Position = new Vector3(i, 0, 0);
                trail.Update();
            }
        }));
        Assert.Equal(8, trail.ghostList.Count);
    }

    [Fact]
    public void Length_0_settles_at_one_invisible_afterimage_and_a_longer_trail_grows_one_per_frame()
    {
        using var game = new SceneHarness();
        var (trail, _) = Hero(game, _ => { });
        game.Step(3);
        Assert.Equal(20, trail.ghostList.Count);

        // Writes the field directly, since the TrailSize property refuses 0.
        trail.trailSize = 0;
        game.Step(10);
        var last = Assert.Single(trail.ghostList);
        Assert.Equal(0f, Renderer(last).Color.A);
        // The remaining ghost still has its renderer enabled and is invisible only through alpha
        // 0, so it counts as shown.
        Assert.Equal(1, Shown(game));

        trail.trailSize = 8;
        Assert.Equal([2, 3, 4, 5, 6, 7, 8, 8, 8], Counts(game, trail, 9));
        Assert.Equal(8, Shown(game));
    }

    [Fact]
    public void With_render_on_motion_a_hero_standing_still_loses_the_trail_and_grows_it_back_when_moving()
    {
        using var game = new SceneHarness();
        var (trail, hero) = Hero(game, t =>
        {
            t.trailSize = 8;
            t.renderOnMotion = true;
        });

        // The first frame renews the full trail and then drops one more.
        Assert.Equal([6, 5, 4, 3, 2, 1, 0, 0], Counts(game, trail, 8));
        Assert.Equal(0, Shown(game));

        // Motion is given through the body's velocity here, not by setting the position.
        hero.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(1, 0);
        Assert.Equal([1, 2, 3], Counts(game, trail, 3));
    }

    [Theory]
    [InlineData(nameof(GhostSprites.TrailSize), 0, false)]
    [InlineData(nameof(GhostSprites.TrailSize), 1, false)]
    [InlineData(nameof(GhostSprites.TrailSize), 2, true)]
    [InlineData(nameof(GhostSprites.Spacing), -1, false)]
    [InlineData(nameof(GhostSprites.Spacing), 0, true)]
    [InlineData(nameof(GhostSprites.Spacing), 20, true)]
    [InlineData(nameof(GhostSprites.Spacing), 21, false)]
    [InlineData(nameof(GhostSprites.ZAnchor), 1, true)]
    [InlineData(nameof(GhostSprites.ZAnchor), -1, true)]
    [InlineData(nameof(GhostSprites.ZAnchor), 0, false)]
    public void Guarded_settings_refuse_values_outside_their_range(string setting, int value, bool accepted)
    {
        // The start value 7 is not among the tested inputs, so a refused write is told apart from
        // an accepted one. For example, Spacing 21 leaves 7, while Spacing 20 replaces it.
        var trail = new GhostSprites { trailSize = 7, spacing = 7, zAnchor = 7 };
        var property = typeof(GhostSprites).GetProperty(setting)!;

        property.SetValue(trail, value);

        Assert.Equal(accepted ? value : 7, property.GetValue(trail));
    }
}
