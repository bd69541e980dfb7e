using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Input;
using Tavun.Engine.UI;
using Tavun.Game.Tutorial;
using Tavun.Game.State;

namespace Tavun.Game.Bot;

/// <summary>
/// Plays the tutorial stages as a player would: reads each guide panel and presses its button once it shows, takes
/// the birds of the cloud it stands on, walks off toward the next cloud (or the shown pointer), taps a pointer below
/// while in the air, walks to the den once the lion is there and wakes it, and goes on from the end panel.
/// </summary>
public sealed class TutorialPilot
{
    // The buttons of the tutorial panels, in the order a player meets them.
    private static readonly string[] PanelButtons =
    [
        "MovementNext", "MovementEndNext", "CorruptionGuideNext", "LionBarGuideNext", "AngazaGuideNext", "AngazaMeterGuideNext",
        "Awaken", "CorruptionEndNext", "AngazaEndNext", "TryAgain", "FinalStartNext", "FinalEndNext",
    ];

    private readonly Runtime runtime;
    private string? reading;
    private int readFor;
    private int tapCooldown;
    private float walkOff;

    public TutorialPilot(Runtime runtime) => this.runtime = runtime;

    /// <summary>Frames a player takes to read a panel before pressing its button.</summary>
    public int ReadingFrames { get; set; } = 40;

    /// <summary>Drives a tutorial stage; false when the scene is none. <paramref name="click"/> is a screen point to click.</summary>
    public bool Drive(Scene scene, InputFrame input, out Vector2? click)
    {
        click = null;
        var heroObject = scene.FindWithTag("Player");
        var p = heroObject?.GetComponent<TutorialPlayerScript>();
        var final = p is null ? heroObject?.GetComponent<FinalStagePScript>() : null;
        if ((p is null && final is null) || Camera.Main is not { } cam)
        {
            return false;
        }

        if (tapCooldown > 0)
        {
            tapCooldown--;
        }

        if (PanelButton(scene) is { } button)
        {
            if (reading != button.Name)
            {
                reading = button.Name;
                readFor = ReadingFrames;
            }

            if (readFor-- <= 0 && button.GetComponent<UiElement>() is { Canvas: { } canvas } el)
            {
                reading = null;
                click = canvas.CanvasToScreen(el.Rect.Center);
            }

            return true;
        }

        reading = null;
        if (final is not null)
        {
            DriveFinal(scene, final, cam, input, out click);
            return true;
        }

        if (p!.awakenState || RunCounters.Current.Tutorial.TutorialUI)
        {
            return true;
        }

        var hero = p.Transform.Position;

        // In the air over a shown pointer: the tap carries the hero onto it.
        if (!p.grounded && RunCounters.Current.Tutorial.mBoostChecker > 0 && tapCooldown == 0 && p.ShownPointer is { } pointer && pointer.Transform.Position.Y < hero.Y)
        {
            var s = cam.WorldToScreenPoint(pointer.Transform.Position);
            click = new Vector2(s.X, s.Y);
            tapCooldown = 30;
            return true;
        }

        Walk(input, Target(scene, p, hero) - hero.X);
        return true;
    }

    /// <summary>
    /// The final stage: off each cloud toward the next, and once in the air a tap on the next cloud carries the hero
    /// over whatever lies between; on the ground to the nearest den.
    /// </summary>
    private void DriveFinal(Scene scene, FinalStagePScript f, Camera cam, InputFrame input, out Vector2? click)
    {
        click = null;
        if (f.Awakening || RunCounters.Current.FinalStage.TutorialUI || f.Dying)
        {
            return;
        }

        var hero = f.Transform.Position;
        var next = NextCloud(scene, hero, out _);
        if (!f.grounded)
        {
            walkOff = 0;
            if (next is not null && f.mBoostChecker > 0 && tapCooldown == 0 && hero.Y > next.Transform.Position.Y + 1.2f)
            {
                var s = cam.WorldToScreenPoint(next.Transform.Position + new Vector3(0, 0.6f, 0));
                click = new Vector2(s.X, s.Y);
                tapCooldown = 40;
            }

            return;
        }

        GameObject? den = null;
        foreach (var d in scene.FindGameObjectsWithTag("Door"))
        {
            if (MathF.Abs(d.Transform.Position.Y - hero.Y) < 1.5f && (den is null || MathF.Abs(d.Transform.Position.X - hero.X) < MathF.Abs(den.Transform.Position.X - hero.X)))
            {
                den = d;
            }
        }

        if (den is not null)
        {
            Walk(input, den.Transform.Position.X - hero.X);
            return;
        }

        if (walkOff == 0)
        {
            var x = next?.Transform.Position.X ?? 0f;
            walkOff = MathF.Abs(x - hero.X) > 0.3f ? MathF.Sign(x - hero.X) : (hero.X > 0 ? -1 : 1);
        }

        Walk(input, walkOff);
    }

    private static GameObject? PanelButton(Scene scene)
    {
        foreach (var name in PanelButtons)
        {
            if (scene.Find(name) is { } b && b.GetComponent<Button>() is { Interactable: true })
            {
                return b;
            }
        }

        return null;
    }

    /// <summary>
    /// How far to walk: to the den once the lion is there, to a bird on this cloud, off the cloud toward the shown
    /// pointer or the next cloud down; in the air only to reach a cloud when none lies below.
    /// </summary>
    private float Target(Scene scene, TutorialPlayerScript p, Vector3 hero)
    {
        if (scene.Find("DenDoor") is { } door && hero.Y < door.Transform.Position.Y + 2f)
        {
            return door.Transform.Position.X;
        }

        var next = NextCloud(scene, hero, out var under);
        if (!p.grounded)
        {
            walkOff = 0;
            return under || next is null ? hero.X : next.Transform.Position.X;
        }

        GameObject? near = null;
        foreach (var bird in scene.FindGameObjectsWithTag("Coins"))
        {
            var b = bird.Transform.Position;
            if (MathF.Abs(b.Y - hero.Y - 0.4f) < 0.5f && (near is null || MathF.Abs(b.X - hero.X) < MathF.Abs(near.Transform.Position.X - hero.X)))
            {
                near = bird;
            }
        }

        if (near is not null && MathF.Abs(near.Transform.Position.X - hero.X) < 1.6f)
        {
            return near.Transform.Position.X;
        }

        if (p.ShownPointer is { } pointer && pointer.Transform.Position.Y < hero.Y)
        {
            return pointer.Transform.Position.X;
        }

        // Off this cloud, in one direction until the fall: toward the next cloud down, or out toward the middle
        // when it lies right below.
        if (walkOff == 0)
        {
            var x = next?.Transform.Position.X ?? 0f;
            walkOff = MathF.Abs(x - hero.X) > 0.3f ? MathF.Sign(x - hero.X) : (hero.X > 0 ? -1 : 1);
        }

        return hero.X + walkOff;
    }

    /// <summary>The highest cloud below the hero; <paramref name="under"/> tells whether any cloud below lies under him.</summary>
    private static GameObject? NextCloud(Scene scene, Vector3 hero, out bool under)
    {
        GameObject? next = null;
        under = false;
        foreach (var cloud in scene.FindGameObjectsWithTag("Clouds"))
        {
            var c = cloud.Transform.Position;
            if (c.Y >= hero.Y - 0.3f)
            {
                continue;
            }

            under |= MathF.Abs(c.X - hero.X) < 0.55f;
            if (next is null || c.Y > next.Transform.Position.Y)
            {
                next = cloud;
            }
        }

        return next;
    }

    private static void Walk(InputFrame input, float dx)
    {
        if (dx > 0.1f)
        {
            input.KeysHeld.Add(Input.Controls.FirstKey(InputAction.WalkRight));
        }
        else if (dx < -0.1f)
        {
            input.KeysHeld.Add(Input.Controls.FirstKey(InputAction.WalkLeft));
        }
    }
}
