using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Input;
using Tavun.Engine.UI;
using Tavun.Game.Scenes;
using Tavun.Game.Tutorial;

namespace Tavun.Game.Bot;

/// <summary>
/// Plays the final stage as a player would: closes the start panel, walks off each cloud toward the next one down,
/// teleports when a fall would miss it, wakes the lions at the dens and presses on from the closing words.
/// </summary>
internal sealed class FinalStagePilot
{
    /// <summary>Frames a player takes to read a panel before pressing its button.</summary>
    public int ReadingFrames { get; set; } = 75;

    private string? reading;
    private int readFor;
    private int dashCooldown;
    private float walkOff;

    /// <summary>Drives a frame of the final stage; false in any other scene. A click to make comes back in <paramref name="click"/>.</summary>
    public bool Drive(Scene scene, InputFrame input, out Vector2? click)
    {
        click = null;
        if (scene.Name != FinalStageScene.Name)
        {
            return false;
        }

        var p = scene.FindWithTag("Player")?.GetComponent<FinalStagePScript>();
        var manager = scene.FindWithTag("Manager")?.GetComponent<FinalStageManager>();
        var cam = Camera.Main;
        if (p is null || manager is null || cam is null)
        {
            return true;
        }

        if (Panel(scene, manager.TutorialUI, "StartStage", out click)
            || Panel(scene, p.DoorUI, "AwakenLions", out click)
            || Panel(scene, manager.TutorialEndUi, "EndStage", out click)
            || Panel(scene, p.endScoreBG, "TryAgain", out click))
        {
            return true;
        }

        if (p.Awakening || p.Dying || (p.pauseUI?.ActiveInHierarchy ?? false))
        {
            return true;
        }

        if (dashCooldown > 0)
        {
            dashCooldown--;
        }

        var hero = p.Transform.Position;
        var target = NextCloud(hero);
        var targetX = target?.X ?? 0f;
        if (!p.grounded && target is { } t && p.mBoostChecker > 0 && dashCooldown == 0 && MissesBy(p, hero, t) > 1.2f)
        {
            var s = cam.WorldToScreenPoint(new Vector3(t.X, t.Y + 0.55f, 0));
            click = new Vector2(s.X, s.Y);
            dashCooldown = 40;
            return true;
        }

        if (p.grounded && target is { } below)
        {
            // Walk off the cloud in one chosen direction: toward the next cloud, or the roomier side when it lies
            // right below; a direction changed on the way would pace the cloud for ever.
            if (walkOff == 0)
            {
                var side = below.X - hero.X;
                walkOff = MathF.Abs(side) > 0.35f ? MathF.Sign(side) : (hero.X <= 0 ? 1 : -1);
            }

            targetX = hero.X + walkOff;
        }
        else if (!p.grounded)
        {
            walkOff = 0;
        }

        var dx = targetX - hero.X;
        if (dx > 0.12f)
        {
            input.KeysHeld.Add(Key.Right);
        }
        else if (dx < -0.12f)
        {
            input.KeysHeld.Add(Key.Left);
        }

        return true;
    }

    // The highest cloud of the column that lies below the hero's feet, and the dens' floor after the last one.
    private static Vector2? NextCloud(Vector3 hero)
    {
        foreach (var (x, y, _) in FinalStageScene.Clouds)
        {
            if (y < hero.Y - 0.3f)
            {
                return new Vector2(x, y);
            }
        }

        return hero.Y > FinalStageScene.FloorY + 0.3f ? new Vector2(0, FinalStageScene.FloorY) : null;
    }

    // How far off the cloud the hero will come down if he only falls from here.
    private static float MissesBy(FinalStagePScript p, Vector3 hero, Vector2 cloud)
    {
        var vy = MathF.Max(0.5f, -(p.Body?.Velocity.Y ?? 0));
        var timeToFall = (hero.Y - cloud.Y) / vy;
        var reach = MathF.Min(3.5f * timeToFall, 4.8f);
        return MathF.Abs(cloud.X - hero.X) - reach;
    }

    private bool Panel(Scene scene, GameObject? panel, string button, out Vector2? click)
    {
        click = null;
        if (panel is null || !panel.ActiveInHierarchy)
        {
            return false;
        }

        if (reading != button)
        {
            reading = button;
            readFor = ReadingFrames;
        }

        if (readFor-- > 0)
        {
            return true;
        }

        reading = null;
        var el = scene.Find(button)?.GetComponent<UiElement>();
        if (el?.Canvas is { } canvas && el.GameObject.ActiveInHierarchy)
        {
            click = canvas.CanvasToScreen(el.Rect.Center);
        }

        return true;
    }
}
