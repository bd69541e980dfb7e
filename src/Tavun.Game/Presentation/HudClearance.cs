using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.UI;

namespace Tavun.Game.Presentation;

/// <summary>
/// The view's top and bottom edges are where a hero dies, and the HUD sits on both. While the hero is behind a
/// counter, the lion bar or the Angaza meter, that element fades almost away, so the player sees where the hero went.
/// </summary>
public sealed class HudClearance : Component
{
    /// <summary>How far a covering element fades.</summary>
    public const float Faded = 0.25f;

    private const float FadePerSecond = 6f;

    private readonly List<UiElement> watched = new();
    private SpriteRenderer? look;

    public Component? player;

    public void Watch(UiElement element) => watched.Add(element);

    public override void LateUpdate()
    {
        look ??= player?.GetComponent<SpriteRenderer>();
        var camera = Camera.Main;
        var canvas = GetComponent<Canvas>();
        var hero = look is not null && camera is not null && canvas is not null && look.GameObject.ActiveInHierarchy
            ? HeroRect(look.Bounds, camera, canvas)
            : (UiRect?)null;

        // Unscaled: the fade goes on while the game is slowed or paused.
        var step = FadePerSecond * Time.UnscaledDeltaTime;
        foreach (var el in watched)
        {
            var covering = hero is { } h && Overlaps(el.Rect, h);
            var target = covering ? Faded : 1f;
            el.Opacity = el.Opacity < target ? MathF.Min(target, el.Opacity + step) : MathF.Max(target, el.Opacity - step);
        }
    }

    private static UiRect HeroRect(Engine.Physics.Aabb b, Camera camera, Canvas canvas)
    {
        var lo = canvas.ScreenToCanvas(Flat(camera.WorldToScreenPoint(new Vector3(b.MinX, b.MinY, 0))));
        var hi = canvas.ScreenToCanvas(Flat(camera.WorldToScreenPoint(new Vector3(b.MaxX, b.MaxY, 0))));
        return new UiRect(lo.X, hi.Y, hi.X - lo.X, lo.Y - hi.Y);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static bool Overlaps(UiRect a, UiRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
