using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Input;

namespace Tavun.Engine.UI;

/// <summary>
/// Keyboard and gamepad focus over the buttons of the top focus group. The focus shows once a key asks for it (the
/// first key only reveals it, so a stray press never picks for the player) and hides again at the next touch.
/// </summary>
public sealed class FocusNavigator
{
    private const float RingWidth = 3f;
    private const float RingGap = 5f;
    private const float EdgeWidth = 2f;

    private readonly List<FocusGroup> groups = new();
    private readonly List<Button> candidates = new();
    private long keysTakenFrame = -1;
    private long backFrame = -1;

    /// <summary>The button Enter would press, or null.</summary>
    public Button? Focused { get; private set; }

    /// <summary>Whether the focus ring is drawn.</summary>
    public bool Visible { get; private set; }

    public Color RingColor { get; set; } = new(1f, 0.86f, 0.35f, 1f);

    /// <summary>A dark edge round the ring, so it reads on light panels as on dark ones.</summary>
    public Color RingEdgeColor { get; set; } = new(0.12f, 0.05f, 0.02f, 0.9f);

    /// <summary>The group that takes the keys now, or null.</summary>
    public FocusGroup? Top => groups.Count == 0 ? null : groups[^1];

    /// <summary>Whether a group holds the keys this frame (or used them this frame), so play must not read them too.</summary>
    public bool TakesKeys => groups.Count > 0 || keysTakenFrame == Runtime.Current.Clock.FrameCount;

    /// <summary>Whether Esc went back in a group this frame, so nothing else acts on the same press.</summary>
    public bool WentBack => backFrame == Runtime.Current.Clock.FrameCount;

    internal void Push(FocusGroup g)
    {
        groups.Remove(g);
        groups.Add(g);
        Focused = FirstIn(g);
    }

    internal void Remove(FocusGroup g)
    {
        if (!groups.Remove(g))
        {
            return;
        }

        keysTakenFrame = Runtime.Current.Clock.FrameCount;
        Focused = Top is { } top ? FirstIn(top) : null;
    }

    internal void Clear()
    {
        groups.Clear();
        Focused = null;
        Visible = false;
    }

    /// <summary>A touch or click hides the ring: the pointer is in charge again.</summary>
    internal void PointerUsed() => Visible = false;

    /// <summary>Focuses a button from code (a panel that opens on its main choice).</summary>
    public void Select(Button b)
    {
        Focused = b;
        Visible = true;
    }

    internal void Navigate(FocusGroup g)
    {
        // One press acts once: a group that it opened or uncovered waits for the next press.
        if (g != Top || keysTakenFrame == Runtime.Current.Clock.FrameCount)
        {
            return;
        }

        var dir = Input.Input.GetNavDown(Key.Left) ? new Vector2(-1, 0)
            : Input.Input.GetNavDown(Key.Right) ? new Vector2(1, 0)
            : Input.Input.GetNavDown(Key.Up) ? new Vector2(0, -1)
            : Input.Input.GetNavDown(Key.Down) ? new Vector2(0, 1)
            : Vector2.Zero;
        var tab = Input.Input.GetKeyDown(Key.Tab);
        var press = Input.Input.GetNavDown(Key.Enter) || Input.Input.GetKeyDown(Key.Space);
        var back = Input.Input.GetActionDown(InputAction.Back) && g.Back is not null;
        if (dir == Vector2.Zero && !tab && !press && !back)
        {
            return;
        }

        keysTakenFrame = Runtime.Current.Clock.FrameCount;
        if (back)
        {
            backFrame = keysTakenFrame;
            g.Back!.Invoke();
            return;
        }

        if (Focused is null || !IsReachable(Focused, g))
        {
            Focused = FirstIn(g);
        }

        if (!Visible)
        {
            // The pointer may have moved the screen's own selection while the ring was hidden.
            if (StartOf(g) is { } start)
            {
                Focused = start;
            }

            Visible = Focused is not null;
            return;
        }

        if (press)
        {
            Focused?.Click();
        }
        else if (tab)
        {
            Focused = Next(g);
        }
        else if (dir.Y == 0 && Focused?.GameObject.GetComponent<Slider>() is { Interactable: true } slider)
        {
            // A focused slider takes Left and Right for its value.
            slider.Step((int)dir.X);
        }
        else
        {
            Focused = Toward(g, dir) ?? Focused;
        }
    }

    internal void DrawRing(Canvas canvas, DrawList list)
    {
        if (!Visible || Focused is null || !Focused.IsActiveAndEnabled || Focused.GameObject.GetComponentInParent<Canvas>() != canvas)
        {
            return;
        }

        var el = Focused.GameObject.GetComponent<UiElement>();
        if (el is null)
        {
            return;
        }

        var r = el.Rect;
        var e = EdgeWidth;
        Ring(list, r, RingGap + RingWidth + e, RingWidth + (2 * e), RingEdgeColor, canvas.Scale);
        Ring(list, r, RingGap + RingWidth, RingWidth, RingColor, canvas.Scale);
    }

    private static void Ring(DrawList list, UiRect r, float outset, float width, Color color, float s)
    {
        var x = r.X - outset;
        var y = r.Y - outset;
        var w = r.Width + (2 * outset);
        var h = r.Height + (2 * outset);
        Bar(list, x, y, w, width, color, s);
        Bar(list, x, y + h - width, w, width, color, s);
        Bar(list, x, y, width, h, color, s);
        Bar(list, x + w - width, y, width, h, color, s);
    }

    private static void Bar(DrawList list, float x, float y, float w, float h, Color color, float scale)
    {
        ref var item = ref list.Add();
        item.Kind = DrawKind.Rect;
        item.Tint = color;
        item.Material = Material.Normal;
        item.Fill = 1;
        item.X = x * scale;
        item.Y = y * scale;
        item.Width = w * scale;
        item.Height = h * scale;
    }

    private static bool IsReachable(Button b, FocusGroup g) =>
        b.IsActiveAndEnabled && b.Interactable && b.GameObject.GetComponent<UiElement>() is not null && IsUnder(b.GameObject, g.GameObject);

    private static bool IsUnder(GameObject o, GameObject root)
    {
        for (var x = o; x is not null; x = x.Parent)
        {
            if (x == root)
            {
                return true;
            }
        }

        return false;
    }

    private void Collect(FocusGroup g)
    {
        candidates.Clear();
        Collect(g.GameObject, g);
    }

    private void Collect(GameObject o, FocusGroup g)
    {
        if (!o.ActiveInHierarchy)
        {
            return;
        }

        if (o.GetComponent<Button>() is { } b && IsReachable(b, g))
        {
            candidates.Add(b);
        }

        for (var i = 0; i < o.ChildCount; i++)
        {
            Collect(o.GetChild(i), g);
        }
    }

    private static Button? StartOf(FocusGroup g) => g.StartAt?.Invoke() is { } s && IsReachable(s, g) ? s : null;

    private Button? FirstIn(FocusGroup g)
    {
        if (StartOf(g) is { } s)
        {
            return s;
        }

        if (g.First is { } f && IsReachable(f, g))
        {
            return f;
        }

        Collect(g);
        return candidates.Count == 0 ? null : candidates[0];
    }

    private Button? Next(FocusGroup g)
    {
        Collect(g);
        if (candidates.Count == 0)
        {
            return null;
        }

        var i = Focused is null ? -1 : candidates.IndexOf(Focused);
        return candidates[(i + 1) % candidates.Count];
    }

    // The nearest button whose centre lies that way; sideways distance counts double, so a row beats a diagonal.
    private Button? Toward(FocusGroup g, Vector2 dir)
    {
        if (Focused is null)
        {
            return FirstIn(g);
        }

        Collect(g);
        var from = Centre(Focused);
        Button? best = null;
        var bestScore = float.MaxValue;
        foreach (var b in candidates)
        {
            if (b == Focused)
            {
                continue;
            }

            var d = Centre(b) - from;
            var along = Vector2.Dot(d, dir);
            if (along <= 1f)
            {
                continue;
            }

            var across = MathF.Abs((d.X * dir.Y) - (d.Y * dir.X));
            var score = along + (2 * across);
            if (score < bestScore)
            {
                bestScore = score;
                best = b;
            }
        }

        return best;
    }

    private static Vector2 Centre(Button b)
    {
        var r = b.GameObject.GetComponent<UiElement>()!.Rect;
        return new Vector2(r.X + (r.Width / 2), r.Y + (r.Height / 2));
    }
}
