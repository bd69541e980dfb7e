using System.Numerics;
using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Packages;
using Tavun.Game.Art;
using Tavun.Game.Sound;
using Tavun.Game.Tutorial;
using Tavun.Game.World;

namespace Tavun.Game.Scenes;

/// <summary>
/// The pieces the tutorial stages and the final stage are built from: the following view with its far backdrop and
/// its edges, the side scenery, the start ledge, birds, the ground and the den with its sleeping lion.
/// </summary>
internal static class StageWorld
{
    private const int BackdropOrder = -120;
    private const int SideOrder = -110;
    private const float StripHeight = 8f;

    /// <summary>The view, tagged "MainCamera": it fits the screen and follows the hero between the stage's top and ground.</summary>
    public static GameObject Camera(float half, float top, float bottom)
    {
        var camObj = Kit.Obj("Main Camera", "MainCamera", null, 0, top, -10);
        var cam = camObj.AddComponent<Camera>();
        cam.OrthographicSize = half;
        camObj.AddComponent<TutorialCameraScript>();
        camObj.AddComponent<CameraShaker>();
        var follow = camObj.AddComponent<StageFollow>();
        follow.top = top;
        follow.bottom = Math.Min(top, bottom);
        return camObj;
    }

    /// <summary>The far sky rides with the view, so it fills it wherever the view is.</summary>
    public static void Backdrop(GameObject cam, LocationLook look, float half)
    {
        var backdrop = Kit.Obj("Backdrop", "Untagged", cam, 0, 0, 20);
        var view = LocationBackdrop.ViewHeight / LocationArt.StripPixelsPerUnit;
        var k = MathF.Max(1f, 2f * half / view);
        backdrop.Transform.LocalScale = new Vector3(k, k, 1);
        Kit.Sprite(backdrop, look.Backdrop, BackdropOrder);
        var sway = backdrop.AddComponent<Parallax>();
        sway.parallaxScale = new Vector2(0.25f, 0f);
        sway.accelerometerScale = 0.5f;
    }

    /// <summary>
    /// The view's edges, far reaching; the upper one carries the corruption's dark cloud at the top of the view as its
    /// first child, which the Awakening dissolves.
    /// </summary>
    public static void Boundaries(GameObject cam, float half, string lowerTag = "BoundaryDown")
    {
        var up = Kit.Obj("BoundaryUp", "BoundaryUp", cam, 0, half + 0.45f + 250f, 10);
        Kit.Box(up, 1000, 500);
        var darkness = Kit.Obj("Darkness", "Untagged", up, 0, -250.45f - 0.35f, 0);
        darkness.Transform.LocalScale = new Vector3(0.85f, 0.6f, 1);
        Kit.Sprite(darkness, CharacterArt.Get("darkness"), 12, new Color(1, 1, 1, 0.9f));
        Kit.Anim(darkness, Anims.Darkness());
        var down = Kit.Obj("BoundaryDown", lowerTag, cam, 0, -half - 0.9f - 250f, 10);
        Kit.Box(down, 1000, 500);
    }

    /// <summary>The location's side scenery, strip over strip from above the start to below the ground.</summary>
    public static void Sides(LocationLook look, float fromY, float toY)
    {
        const float Edge = 2.4f;
        for (var y = fromY; y > toY - StripHeight; y -= StripHeight)
        {
            var left = Kit.Obj("SideLeft", "Untagged", null, -Edge, y, 5);
            Kit.Sprite(left, look.SideLeft, SideOrder);
            var right = Kit.Obj("SideRight", "Untagged", null, Edge, y, 5);
            Kit.Sprite(right, look.SideRight, SideOrder);
        }
    }

    public static GameObject Ledge(LocationLook look, float x, float y)
    {
        var ledge = Kit.Obj("StartPlatform", "Clouds", null, x, y);
        Kit.Sprite(ledge, look.StartPlatform, Prefabs.CloudOrder + 1);
        var c = Kit.Box(ledge, 2.1f, 0.3f, 0, WorldArt.CloudTop - 0.15f);
        c.Solid = true;
        c.SolidInset = 0.06f;
        ledge.AddComponent<TumbleTimerScript>();
        return ledge;
    }

    public static GameObject Bird(float x, float y)
    {
        var b = Kit.Obj("Bird", "Coins", null, x, y);
        var frames = CharacterArt.Anim("bird");
        Kit.Sprite(b, frames[0], Prefabs.PickupOrder);
        Kit.Loop(b, frames, 9 + (x * 2));
        Kit.Circle(b, 0.2f);
        return b;
    }

    /// <summary>The stage's ground, a solid top the hero lands on, tagged for the controller that reads it.</summary>
    public static GameObject Ground(LocationLook look, float y, string tag)
    {
        var ground = Kit.Obj("Ground", tag, null, 0, y - 0.4f);
        Kit.Sprite(ground, look.Ground, -90);
        var c = Kit.Box(ground, 6, 0.8f, 0, 0, trigger: true);
        c.Solid = true;
        c.SolidInset = 0.05f;
        ground.AddComponent<TumbleTimerScript>();
        var below = Kit.Obj("Earth", "Untagged", ground, 0, -1.2f);
        Kit.Sprite(below, look.Ground, -91, new Color(0.55f, 0.5f, 0.45f, 1));
        return ground;
    }

    /// <summary>
    /// The den on the ground: the sleeping lion tagged "Door" (child 0 his sleep, child 1 the aura of the Awakening).
    /// The den is hidden until the stage shows it.
    /// </summary>
    public static GameObject Den(GameObject ground, float x, out Animator lion)
    {
        var top = ground.Transform.Position.Y + 0.4f;
        var den = Kit.Obj("SleepingLion", "Untagged", null, x, top);
        var door = Kit.Obj("DenDoor", "Door", den);
        Kit.Sprite(door, CharacterArt.Get("den.lion.sleep"), 6);
        lion = Kit.Anim(door, Anims.DenLion());
        Kit.Box(door, 1.2f, 1.2f, 0, 0.6f);
        var zzz = Kit.Obj("Sleep", "Untagged", door, 0.4f, 1.0f);
        Kit.Sprite(zzz, CharacterArt.Get("fx.sparkle"), 7, new Color(1, 1, 1, 0.6f));
        Kit.Loop(zzz, CharacterArt.Anim("fx.sparkle"), 3);
        var aura = Kit.Obj("Aura", "Untagged", door, 0, 0.7f, 0.01f);
        Kit.Sprite(aura, CharacterArt.Get("den.aura"), 5);
        Kit.Loop(aura, CharacterArt.Anim("den.aura"), 6);
        aura.SetActive(false);
        den.SetActive(false);
        return den;
    }

    /// <summary>A sprite of the UI sheet placed in the world.</summary>
    public static Sprite FromUi(string key, float pixelsPerUnit)
    {
        var ui = UiArt.Get(key);
        return new Sprite(ui.Name + ".world", ui.Texture, ui.X, ui.Y, ui.Width, ui.Height, ui.Pivot, pixelsPerUnit);
    }

    public static void Ambient(GameObject manager)
    {
        // The ambience is background like the music, and answers to its level.
        var bed = Kit.Audio(manager, GameSounds.Ambient, loop: true, volume: 0.5f);
        bed.PlayOnAwake = true;
        bed.Bus = AudioBus.Music;
    }
}
