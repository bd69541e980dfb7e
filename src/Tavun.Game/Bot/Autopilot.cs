using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Input;
using Tavun.Engine.UI;
using Tavun.Game.Player;
using Tavun.Game.World;
using Tavun.Game.State;

namespace Tavun.Game.Bot;

/// <summary>
/// Plays a location the way a player would, through the same input a player gives: it taps to start, steers with the
/// arrow keys towards the best cloud below, dashes (a tap on a cloud) when the view is about to leave it behind or a
/// hazard is in the way, walks to the den door and wakes the lion, and declines the continue offer.
/// </summary>
public sealed class Autopilot
{
    private readonly Runtime runtime;
    // Room for a busy location's clouds and hazards, so the autopilot allocates nothing in the frames it is used to measure.
    private readonly List<CloudMark> clouds = new(512);
    private readonly List<HazardMark> hazards = new(512);
    private readonly Dictionary<GameObject, (CloudScript? Scoring, bool Breaks)> cloudParts = new(2048);
    private GameObject? door;
    private Scene? indexedScene;
    private readonly List<(GameObject Object, Kind Kind)> marked = new(2048);
    private int sortedCount = -1;
    private Vector2? clickAt;
    private int clickFrames;
    private int cooldown;
    private int dashCooldown;
    private string lastScene = string.Empty;
    private float walkOff;
    private float walkOffFromY;

    // Frames the hero has not moved while heading for the den door, and frames left of walking the other way.
    private int doorStuck;
    private int doorBackOff;
    private Vector3 doorLast;

    public Autopilot(Runtime runtime)
    {
        this.runtime = runtime;
        Menus = new MenuPilot(runtime);
        Tutorials = new TutorialPilot(runtime);
    }

    /// <summary>What the autopilot does in the tutorial stages.</summary>
    public TutorialPilot Tutorials { get; }

    /// <summary>What the autopilot does outside the play: the level select, the shop, the way back after a level.</summary>
    public MenuPilot Menus { get; }

    /// <summary>Retry after the run-over screen instead of stopping there.</summary>
    public bool RetryAfterRunOver { get; set; } = true;

    /// <summary>Take the continue offer's video after the last life (the run keeps its score) instead of declining.</summary>
    public bool ContinueByVideo { get; set; } = true;

    /// <summary>Continue at the den door into the next ground instead of waking the lion.</summary>
    public bool ContinueAtDoor { get; set; }

    public void Drive(InputFrame input)
    {
        input.KeysHeld.Remove(Input.Controls.FirstKey(InputAction.WalkLeft));
        input.KeysHeld.Remove(Input.Controls.FirstKey(InputAction.WalkRight));
        input.PointerDown = false;
        if (clickAt is { } at)
        {
            // A click is a press held for one frame, then a release at the same point.
            input.Pointer = at;
            input.PointerDown = clickFrames > 0;
            if (--clickFrames < 0)
            {
                clickAt = null;
            }

            return;
        }

        var scene = runtime.SceneManager.Active;
        if (scene is null)
        {
            return;
        }

        if (scene.Name != lastScene)
        {
            lastScene = scene.Name;
            cooldown = 20;
        }

        // A reload keeps the name but brings new objects.
        if (!ReferenceEquals(scene, indexedScene))
        {
            indexedScene = scene;
            cloudParts.Clear();
            sortedCount = -1;
        }

        if (cooldown > 0)
        {
            cooldown--;
            return;
        }

        if (Menus.Drive(scene, out var menuClick))
        {
            if (menuClick is { } m)
            {
                Click(m);
            }

            return;
        }

        // The story: a tap on the sky completes the line, the next one moves on.
        if (scene.Name is "StoryIntro" or "StoryEnd" && scene.FindObjectOfType<Tutorial.StoryDirector>() is { Playing: true } && Camera.Main is { } view)
        {
            Click(new Vector2(view.PixelWidth * 0.5f, view.PixelHeight * 0.6f));
            cooldown = 50;
            return;
        }

        if (Tutorials.Drive(scene, input, out var tutorialClick))
        {
            if (tutorialClick is { } t)
            {
                Click(t);
            }

            return;
        }

        var p = scene.FindWithTag("Player")?.GetComponent<PlayerScript>();
        var cam = Camera.Main;
        if (p is null || cam is null)
        {
            return;
        }

        if (dashCooldown > 0)
        {
            dashCooldown--;
        }

        if (Panels(scene, p))
        {
            return;
        }

        if (p.AwaitsStartTap)
        {
            Click(new Vector2(cam.PixelWidth * 0.5f, cam.PixelHeight * 0.45f));
            cooldown = 10;
            return;
        }

        Index(scene);
        Steer(p, cam, input);
    }

    /// <summary>Deals with whatever panel is open; true when one was.</summary>
    private bool Panels(Scene scene, PlayerScript p)
    {
        if (p.tutorialBox is { } guide && guide.ActiveInHierarchy)
        {
            return ClickButton(scene, "GuideNext");
        }

        if (scene.Find("LivesGuide") is { } lives)
        {
            return ClickButton(scene, "GuideOk") || lives.ActiveInHierarchy;
        }

        // A dash tap can land on the pause button; the game then waits, paused, for Resume.
        if (p.pauseUI is { } paused && paused.ActiveInHierarchy)
        {
            return ClickButton(scene, "Resume");
        }

        if (p.continueUI is { } offer && offer.ActiveInHierarchy)
        {
            return ClickButton(scene, ContinueByVideo ? "WatchVideo" : "StartAgain");
        }

        // Only an advertisement over this scene; the overlay's record is process-wide.
        if (Tavun.Game.Services.AdOverlay.Showing is { } ad && ad.GameObject.Scene == scene)
        {
            return true;
        }

        // A run that ends at the den door leaves the door panel under the run-over panel, whose buttons are the
        // only ones a tap can reach.
        if (p.endScoreBG is { } over && over.ActiveInHierarchy)
        {
            return !RetryAfterRunOver || ClickButton(scene, "TryAgain");
        }

        if (p.DoorUI is { } door && door.ActiveInHierarchy)
        {
            return ClickButton(scene, ContinueAtDoor ? "ContinueGround" : "Awaken");
        }

        return (p.awakenBG is { } done && done.ActiveInHierarchy) || p.awakenState;
    }

    /// <summary>Frames a player takes to read a panel before pressing one of its buttons.</summary>
    public int ReadingFrames { get; set; } = 75;

    private string? reading;
    private int readFor;

    private bool ClickButton(Scene scene, string name)
    {
        if (reading != name)
        {
            reading = name;
            readFor = ReadingFrames;
        }

        if (readFor-- > 0)
        {
            return true;
        }

        reading = null;
        var b = scene.Find(name);
        var el = b?.GetComponent<UiElement>();
        var canvas = el?.Canvas;
        if (el is null || canvas is null)
        {
            return false;
        }

        Click(canvas.CanvasToScreen(el.Rect.Center));
        cooldown = 30;
        return true;
    }

    private void Click(Vector2 screen)
    {
        clickAt = screen;
        clickFrames = 1;
    }

    private void Steer(PlayerScript p, Camera cam, InputFrame input)
    {
        var hero = p.Transform.Position;
        var view = cam.ViewBounds;
        float targetX;
        if (door is not null && !p.awakenState)
        {
            var d = door.Transform.Position;
            targetX = d.X;

            // Wedged at the den's edge, walking gets nowhere: dash onto the door with a charge, as a player would tap
            // it, or else walk the other way for a moment and try again.
            doorStuck = Vector3.DistanceSquared(hero, doorLast) < 0.0025f ? doorStuck + 1 : 0;
            if (doorStuck == 0)
            {
                doorLast = hero;
            }

            if (doorStuck > 120)
            {
                doorStuck = 0;
                var s = cam.WorldToScreenPoint(d + new Vector3(0, 0.3f, 0));
                if (RunCounters.Current.Location.mBoostChecker > 0 && dashCooldown == 0 && !OnHudButton(new Vector2(s.X, s.Y)))
                {
                    Click(new Vector2(s.X, s.Y));
                    dashCooldown = 50;
                    return;
                }

                doorBackOff = 45;
            }

            if (doorBackOff > 0)
            {
                doorBackOff--;
                Press(input, hero.X <= d.X ? -1 : 1);
                return;
            }

            // Still on a cloud above the den: step off it, then drift down onto the door.
            if (p.grounded && hero.Y > d.Y + 0.6f)
            {
                StartWalkOff(walkOff != 0 ? walkOff : hero.X <= d.X ? -1 : 1, hero.Y);
                targetX = hero.X + (walkOff * 1.2f);
            }
            else if (!p.grounded && !KeepWalkingOff(hero))
            {
                walkOff = 0;
            }
            else if (!p.grounded)
            {
                targetX = hero.X + (walkOff * 1.2f);
            }
        }
        else
        {
            // A charge spent on an armed corrupted cloud comes back twice over when the landing clears it.
            if (RunCounters.Current.Location.mBoostChecker > 0 && dashCooldown == 0 && p.startPlatformPassed && ArmedCloud(view) is { } armed)
            {
                var s = cam.WorldToScreenPoint(armed.Transform.Position + new Vector3(0, 0.45f, 0));
                if (!OnHudButton(new Vector2(s.X, s.Y)))
                {
                    Click(new Vector2(s.X, s.Y));
                    dashCooldown = 50;
                    return;
                }
            }

            var target = BestCloud(hero, view);
            if (target is null)
            {
                // Nothing to aim at yet: step off in one direction and fall.
                if (walkOff == 0)
                {
                    StartWalkOff(hero.X <= 0 ? 1 : -1, hero.Y);
                }

                Press(input, walkOff * 1.5f);
                return;
            }

            var t = target.Transform.Position;
            targetX = t.X;

            // Low in the view there is no room to fall: stay on the cloud and let the scroll lift it.
            if (p.grounded && hero.Y < view.MinY + 3.2f && !HazardBelow(hero))
            {
                walkOff = 0;
                return;
            }

            // Standing on a cloud above the target: walk off it in one chosen direction (the target's side, or the
            // roomier side when it lies straight below), then steer onto the target in the air.
            if (p.grounded && t.Y < hero.Y - 0.3f)
            {
                if (walkOff == 0)
                {
                    var side = t.X - hero.X;
                    StartWalkOff(MathF.Abs(side) > 0.35f ? MathF.Sign(side) : (hero.X <= 0 ? 1 : -1), hero.Y);
                }

                targetX = hero.X + (walkOff * 1.2f);
            }
            else if (!p.grounded)
            {
                // The scrolling view ends any pacing at a cloud's edge here, unlike the den's still one.
                walkOff = 0;
            }

            var low = !p.grounded && hero.Y < view.MinY + 1.6f;
            var danger = low || (p.grounded && hero.Y > view.MaxY - 1.4f) || HazardBelow(hero);
            if (danger && RunCounters.Current.Location.mBoostChecker > 0 && dashCooldown == 0 && p.startPlatformPassed)
            {
                // Falling out of the bottom: go back up to a safe cloud in the middle of the view.
                var refuge = low ? Refuge(view) ?? target : target;
                var landing = refuge.Transform.Position + new Vector3(0, 0.55f, 0);
                var s = cam.WorldToScreenPoint(landing);
                if (s.Y > 0 && s.Y < cam.PixelHeight && !OnHudButton(new Vector2(s.X, s.Y)))
                {
                    Click(new Vector2(s.X, s.Y));
                    dashCooldown = 40;
                    return;
                }
            }
        }

        Press(input, targetX - hero.X);
    }

    private void StartWalkOff(float direction, float fromY)
    {
        walkOff = direction;
        walkOffFromY = fromY;
    }

    /// <summary>
    /// The feet leave a cloud's edge a frame or two before the hero drops: turning back to the target then puts them
    /// on the cloud again, and the hero paces at its edge for ever (the camera waits at the den). The walk goes on
    /// until the hero is clearly below the cloud (or somewhere else: a dash).
    /// </summary>
    private bool KeepWalkingOff(Vector3 hero) => walkOff != 0 && MathF.Abs(hero.Y - walkOffFromY) < WalkOffDrop;

    private const float WalkOffDrop = 0.3f;

    /// <summary>A tap here would press a button of the play screen (pause, music) instead of dashing.</summary>
    private bool OnHudButton(Vector2 screen)
    {
        var scene = runtime.SceneManager.Active;
        foreach (var name in HudButtons)
        {
            if (scene?.Find(name) is { ActiveInHierarchy: true } b && b.GetComponent<UiElement>() is { Canvas: { } canvas } el)
            {
                var c = canvas.ScreenToCanvas(screen);
                var r = el.Rect;
                const float margin = 12f;
                if (c.X > r.X - margin && c.X < r.X + r.Width + margin && c.Y > r.Y - margin && c.Y < r.Y + r.Height + margin)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static readonly string[] HudButtons = ["PauseButton", "MusicOn", "MusicOff"];

    private static void Press(InputFrame input, float dx)
    {
        if (dx > 0.12f)
        {
            input.KeysHeld.Add(Input.Controls.FirstKey(InputAction.WalkRight));
        }
        else if (dx < -0.12f)
        {
            input.KeysHeld.Add(Input.Controls.FirstKey(InputAction.WalkLeft));
        }
    }

    /// <summary>The cloud below worth landing on: close below, inside the view, corrupted ones first, away from hazards.</summary>
    private GameObject? BestCloud(Vector3 hero, Tavun.Engine.Physics.Aabb view)
    {
        GameObject? best = null;
        var bestScore = float.MaxValue;
        foreach (var c in clouds)
        {
            var p = c.Position;
            var below = hero.Y - p.Y;
            if (below < 0.25f || below > 6f || p.X < view.MinX + 0.3f || p.X > view.MaxX - 0.3f)
            {
                continue;
            }

            var score = (below * 1.0f) + (MathF.Abs(p.X - hero.X) * 0.45f);
            if (c.Scoring is { platformVibeState: true })
            {
                score -= 0.8f;
            }

            if (c.Breaks)
            {
                score += 0.6f;
            }

            score += HazardNear(p) ? 4f : 0f;
            score += HazardOnPath(hero, p) ? 3f : 0f;
            if (score < bestScore)
            {
                bestScore = score;
                best = c.Object;
            }
        }

        return best;
    }

    /// <summary>A cloud in the middle band of the view with no hazard near it.</summary>
    private GameObject? Refuge(Tavun.Engine.Physics.Aabb view)
    {
        GameObject? best = null;
        var bestD = float.MaxValue;
        var mid = (view.MinY + view.MaxY) * 0.5f;
        foreach (var c in clouds)
        {
            var p = c.Position;
            if (c.Breaks || p.X < view.MinX + 0.5f || p.X > view.MaxX - 0.5f || HazardNear(p))
            {
                continue;
            }

            var d = MathF.Abs(p.Y - mid);
            if (d < bestD)
            {
                bestD = d;
                best = c.Object;
            }
        }

        return best;
    }

    /// <summary>A corrupted cloud still to clear, well inside the view and clear of hazards.</summary>
    private GameObject? ArmedCloud(Tavun.Engine.Physics.Aabb view)
    {
        GameObject? best = null;
        var bestY = float.MinValue;
        foreach (var c in clouds)
        {
            if (c.Scoring is not { platformVibeState: true })
            {
                continue;
            }

            var p = c.Position;
            if (p.Y > view.MaxY - 2.2f || p.Y < view.MinY + 1.6f || p.X < view.MinX + 0.5f || p.X > view.MaxX - 0.5f || HazardNear(p))
            {
                continue;
            }

            // The highest one gives the most time before the view's edge.
            if (p.Y > bestY)
            {
                bestY = p.Y;
                best = c.Object;
            }
        }

        return best;
    }

    /// <summary>
    /// Sorts the scene's active clouds and hazards out once a frame, so the searches above do not each walk every
    /// object with tag compares: the autopilot is used to take the game's timings and must not weigh on them.
    /// </summary>
    private void Index(Scene scene)
    {
        clouds.Clear();
        hazards.Clear();
        door = null;
        var objects = scene.Objects;

        // Tags do not change and the pools are made once, so the tag compares are made again only when objects come
        // or go.
        if (objects.Count != sortedCount)
        {
            sortedCount = objects.Count;
            marked.Clear();
            for (var oi = 0; oi < objects.Count; oi++)
            {
                var o = objects[oi];
                var kind = o.Tag switch
                {
                    "Clouds" => Kind.Cloud,
                    "Deadly" or "Deadly2" or "Deadly3" => Kind.Hazard,
                    "Door" => Kind.Door,
                    _ => Kind.None,
                };
                if (kind != Kind.None)
                {
                    marked.Add((o, kind));
                }
            }
        }

        foreach (var (o, kind) in marked)
        {
            if (!o.ActiveInHierarchy)
            {
                continue;
            }

            switch (kind)
            {
                case Kind.Cloud:
                    var parts = PartsOf(o);
                    clouds.Add(new CloudMark(o, o.Transform.Position, parts.Scoring, parts.Breaks));
                    break;
                case Kind.Hazard:
                    hazards.Add(new HazardMark(o.Transform.Position, Reach(o)));
                    break;
                default:
                    door ??= o;
                    break;
            }
        }
    }

    private (CloudScript? Scoring, bool Breaks) PartsOf(GameObject cloud)
    {
        if (!cloudParts.TryGetValue(cloud, out var parts))
        {
            parts = (cloud.GetComponent<CloudScript>(), cloud.GetComponent<PlatformDistsotionScript>() is not null);
            cloudParts[cloud] = parts;
        }

        return parts;
    }

    /// <summary>How close a hazard may come: the ones that chase or pull reach further.</summary>
    private static float Reach(GameObject o) => o.Tag == "Deadly2" || o.Name.StartsWith("ZambeziDarkBlackHole", StringComparison.Ordinal) ? 1.25f : 0.6f;

    private bool HazardNear(Vector3 at)
    {
        foreach (var h in hazards)
        {
            var d = h.Position - at;
            if (MathF.Abs(d.X) < 0.5f + h.Reach && d.Y > -0.2f - h.Reach && d.Y < 1.2f + h.Reach)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A hazard within reach of the straight drop from the hero to a landing point.</summary>
    private bool HazardOnPath(Vector3 from, Vector3 to)
    {
        var a = new Vector2(from.X, from.Y);
        var b = new Vector2(to.X, to.Y + 0.5f);
        var ab = b - a;
        var len2 = MathF.Max(ab.LengthSquared(), 1e-4f);
        foreach (var h in hazards)
        {
            var q = new Vector2(h.Position.X, h.Position.Y);
            var t = Math.Clamp(Vector2.Dot(q - a, ab) / len2, 0, 1);
            if (Vector2.DistanceSquared(q, a + (ab * t)) < h.Reach * h.Reach)
            {
                return true;
            }
        }

        return false;
    }

    private bool HazardBelow(Vector3 hero)
    {
        foreach (var h in hazards)
        {
            var d = h.Position - hero;
            var r = h.Reach;
            if (MathF.Abs(d.X) < 0.4f + r && d.Y < 0.3f + r && d.Y > -0.9f - r)
            {
                return true;
            }
        }

        return false;
    }

    private enum Kind
    {
        None,
        Cloud,
        Hazard,
        Door,
    }

    private readonly record struct CloudMark(GameObject Object, Vector3 Position, CloudScript? Scoring, bool Breaks);

    private readonly record struct HazardMark(Vector3 Position, float Reach);
}
