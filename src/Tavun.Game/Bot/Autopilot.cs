using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Input;
using Tavun.Engine.UI;
using Tavun.Game.Player;
using Tavun.Game.World;

namespace Tavun.Game.Bot;

/// <summary>
/// Plays a location the way a player would, through the same input a player gives: it taps to start, steers with the
/// arrow keys towards the best cloud below, dashes (a tap on a cloud) when the view is about to leave it behind or a
/// hazard is in the way, walks to the den door and wakes the lion, and declines the continue offer.
/// </summary>
public sealed class Autopilot
{
    private readonly Runtime runtime;
    private readonly List<GameObject> scratch = new();
    private Vector2? clickAt;
    private int clickFrames;
    private int cooldown;
    private int dashCooldown;
    private string lastScene = string.Empty;
    private float walkOff;

    public Autopilot(Runtime runtime)
    {
        this.runtime = runtime;
    }

    /// <summary>Retry after the run-over screen instead of stopping there.</summary>
    public bool RetryAfterRunOver { get; set; } = true;

    /// <summary>Continue at the den door into the next ground instead of waking the lion.</summary>
    public bool ContinueAtDoor { get; set; }

    public void Drive(InputFrame input)
    {
        input.KeysHeld.Remove(Key.Left);
        input.KeysHeld.Remove(Key.Right);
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

        if (cooldown > 0)
        {
            cooldown--;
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

        if (p.ready is { } ready && ready.ActiveInHierarchy && !p.startgame && !p.mjiStartgame)
        {
            Click(new Vector2(cam.PixelWidth * 0.5f, cam.PixelHeight * 0.45f));
            cooldown = 10;
            return;
        }

        Steer(scene, p, cam, input);
    }

    /// <summary>Deals with whatever panel is open; true when one was.</summary>
    private bool Panels(Scene scene, PlayerScript p)
    {
        if (p.tutorialBox is { } guide && guide.ActiveInHierarchy)
        {
            return ClickButton(scene, "GuideOk");
        }

        if (p.continueUI is { } offer && offer.ActiveInHierarchy)
        {
            return ClickButton(scene, "StartAgain");
        }

        if (p.DoorUI is { } door && door.ActiveInHierarchy)
        {
            return ClickButton(scene, ContinueAtDoor ? "ContinueGround" : "Awaken");
        }

        if (p.endScoreBG is { } over && over.ActiveInHierarchy)
        {
            return !RetryAfterRunOver || ClickButton(scene, "TryAgain");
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

    private void Steer(Scene scene, PlayerScript p, Camera cam, InputFrame input)
    {
        var hero = p.Transform.Position;
        var view = cam.ViewBounds;
        var door = scene.FindWithTag("Door");
        float targetX;
        if (door is not null && !p.awakenState)
        {
            targetX = door.Transform.Position.X;
        }
        else
        {
            var target = BestCloud(scene, hero, view);
            if (target is null)
            {
                // Nothing to aim at yet: step off in one direction and fall.
                if (walkOff == 0)
                {
                    walkOff = hero.X <= 0 ? 1 : -1;
                }

                Press(input, walkOff * 1.5f);
                return;
            }

            var t = target.Transform.Position;
            targetX = t.X;

            // Standing on a cloud above the target: walk off it in one chosen direction (the target's side, or the
            // roomier side when it lies straight below), then steer onto the target in the air.
            if (p.grounded && t.Y < hero.Y - 0.3f)
            {
                if (walkOff == 0)
                {
                    var side = t.X - hero.X;
                    walkOff = MathF.Abs(side) > 0.35f ? MathF.Sign(side) : (hero.X <= 0 ? 1 : -1);
                }

                targetX = hero.X + (walkOff * 1.2f);
            }
            else if (!p.grounded)
            {
                walkOff = 0;
            }

            var danger = hero.Y < view.MinY + 1.3f || (p.grounded && hero.Y > view.MaxY - 1.4f) || HazardBelow(scene, hero);
            if (danger && PlayerScript.mBoostChecker > 0 && dashCooldown == 0 && p.startPlatformPassed)
            {
                var landing = t + new Vector3(0, 0.55f, 0);
                var s = cam.WorldToScreenPoint(landing);
                if (s.Y > 0 && s.Y < cam.PixelHeight)
                {
                    Click(new Vector2(s.X, s.Y));
                    dashCooldown = 40;
                    return;
                }
            }
        }

        Press(input, targetX - hero.X);
    }

    private static void Press(InputFrame input, float dx)
    {
        if (dx > 0.12f)
        {
            input.KeysHeld.Add(Key.Right);
        }
        else if (dx < -0.12f)
        {
            input.KeysHeld.Add(Key.Left);
        }
    }

    /// <summary>The cloud below worth landing on: close below, inside the view, corrupted ones first, away from hazards.</summary>
    private GameObject? BestCloud(Scene scene, Vector3 hero, Tavun.Engine.Physics.Aabb view)
    {
        GameObject? best = null;
        var bestScore = float.MaxValue;
        for (var oi = 0; oi < scene.Objects.Count; oi++)
        {
            var o = scene.Objects[oi];
            if (o.Tag != "Clouds" || !o.ActiveInHierarchy)
            {
                continue;
            }

            var p = o.Transform.Position;
            var below = hero.Y - p.Y;
            if (below < 0.25f || below > 6f || p.X < view.MinX + 0.3f || p.X > view.MaxX - 0.3f)
            {
                continue;
            }

            var score = (below * 1.0f) + (MathF.Abs(p.X - hero.X) * 0.45f);
            if (o.GetComponent<CloudScript>() is { platformVibeState: true })
            {
                score -= 0.8f;
            }

            if (o.GetComponent<PlatformDistsotionScript>() is not null)
            {
                score += 0.6f;
            }

            score += HazardNear(scene, p) ? 4f : 0f;
            if (score < bestScore)
            {
                bestScore = score;
                best = o;
            }
        }

        return best;
    }

    private static bool IsHazard(GameObject o) => o.Tag is "Deadly" or "Deadly2" or "Deadly3";

    private static bool HazardNear(Scene scene, Vector3 at)
    {
        for (var oi = 0; oi < scene.Objects.Count; oi++)
        {
            var o = scene.Objects[oi];
            if (IsHazard(o) && o.ActiveInHierarchy)
            {
                var d = o.Transform.Position - at;
                if (MathF.Abs(d.X) < 1.0f && d.Y > -0.2f && d.Y < 1.2f)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static bool HazardBelow(Scene scene, Vector3 hero)
    {
        for (var oi = 0; oi < scene.Objects.Count; oi++)
        {
            var o = scene.Objects[oi];
            if (IsHazard(o) && o.ActiveInHierarchy)
            {
                var d = o.Transform.Position - hero;
                if (MathF.Abs(d.X) < 0.6f && d.Y < 0.4f && d.Y > -1.1f)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
