using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Input;

namespace Tavun.Engine.UI;

/// <summary>
/// Keyboard and gamepad focus over the buttons of the top focus group. The focus shows once a key asks for it (the
/// first key only reveals it, so a stray press never picks for the player) and hides again at the next touch.
/// It never moves by surprise: a panel that closes gives the focus back to the control that opened it, and a
/// focused button that goes (a switch that swaps its face, a buy button that is spent) hands it to the nearest one.
/// </summary>
public sealed class FocusNavigator
{
    private const float RingWidth = 3f;
    private const float RingGap = 5f;
    private const float EdgeWidth = 2f;

    private readonly List<FocusGroup> groups = new();
    private readonly List<Button> candidates = new();
    // The button each covered group had in focus when a group opened over it: where the focus returns.
    private readonly Dictionary<FocusGroup, Button> openers = new();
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
        if (Top is { } below && below != g && Focused is not null && IsUnder(Focused.GameObject, below.GameObject))
        {
            openers[below] = Focused;
        }

        groups.Remove(g);
        groups.Add(g);
        Focused = FirstIn(g);
    }

    internal void Remove(FocusGroup g)
    {
        openers.Remove(g);
        if (!groups.Remove(g))
        {
            return;
        }

        keysTakenFrame = Runtime.Current.Clock.FrameCount;
        if (Top is not { } top)
        {
            Focused = null;
            return;
        }

        Focused = openers.Remove(top, out var opener) && IsReachable(opener, top) ? opener : FirstIn(top);
    }

    internal void Clear()
    {
        groups.Clear();
        openers.Clear();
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
        if (g != Top)
        {
            return;
        }

        // A focused button that went away hands the focus on at once, not at the next press: to the screen's own
        // selection where it has one (the grid's stage), else to the nearest button.
        if (Focused is { } lost && !IsReachable(lost, g))
        {
            Focused = StartOf(g) ?? Nearest(g, lost) ?? FirstIn(g);
        }

        // One press acts once: a group that it opened or uncovered waits for the next press.
        if (keysTakenFrame == Runtime.Current.Clock.FrameCount)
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
            Focused = Next(g, Input.Input.GetKey(Key.Shift) ? -1 : 1);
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
        b.IsActiveAndEnabled && b.Interactable && b.Focusable && b.GameObject.GetComponent<UiElement>() is not null && IsUnder(b.GameObject, g.GameObject);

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

    // The next button in the tree's order, or the one before with a step of -1; both wrap round.
    private Button? Next(FocusGroup g, int step)
    {
        Collect(g);
        if (candidates.Count == 0)
        {
            return null;
        }

        var i = Focused is null ? -1 : candidates.IndexOf(Focused);
        if (i < 0)
        {
            return step > 0 ? candidates[0] : candidates[^1];
        }

        return candidates[(i + step + candidates.Count) % candidates.Count];
    }

    private Button? Nearest(FocusGroup g, Button lost)
    {
        if (lost.GameObject.GetComponent<UiElement>() is null)
        {
            return null;
        }

        Collect(g);
        var from = Centre(lost);
        Button? best = null;
        var bestDistance = float.MaxValue;
        foreach (var b in candidates)
        {
            var d = Vector2.DistanceSquared(Centre(b), from);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = b;
            }
        }

        return best;
    }

    // The nearest button whose centre lies that way, measured from edge to edge: the gap to cross that way, plus
    // half as much again for how far sideways of the focused centre it lies (nothing when that line runs through it).
    // A button straight across is chosen before a nearer diagonal one, and a wide button between two rows of narrow
    // ones is still reached from either side of it.
    private Button? Toward(FocusGroup g, Vector2 dir)
    {
        if (Focused is null)
        {
            return FirstIn(g);
        }

        Collect(g);
        var fromRect = Focused.GameObject.GetComponent<UiElement>()!.Rect;
        var from = Centre(Focused);
        Button? best = null;
        var bestScore = float.MaxValue;
        foreach (var b in candidates)
        {
            if (b == Focused)
            {
                continue;
            }

            // Only what lies that way counts: not a button far up the screen for a press of Right.
            var d = Centre(b) - from;
            var along = Vector2.Dot(d, dir);
            if (along <= 1f || MathF.Abs((d.X * dir.Y) - (d.Y * dir.X)) > 2 * along)
            {
                continue;
            }

            var r = b.GameObject.GetComponent<UiElement>()!.Rect;
            var score = Gap(fromRect, r, dir) + (1.5f * Sideways(from, r, dir));
            if (score < bestScore)
            {
                bestScore = score;
                best = b;
            }
        }

        return best;
    }

    // The space between two rectangles along a direction of travel; 0 when they overlap that way.
    private static float Gap(UiRect a, UiRect b, Vector2 dir) => dir.X > 0 ? MathF.Max(0, b.X - (a.X + a.Width))
        : dir.X < 0 ? MathF.Max(0, a.X - (b.X + b.Width))
        : dir.Y > 0 ? MathF.Max(0, b.Y - (a.Y + a.Height))
        : MathF.Max(0, a.Y - (b.Y + b.Height));

    // How far a point lies beside a rectangle, across a direction of travel; 0 when the line of travel crosses it.
    private static float Sideways(Vector2 p, UiRect r, Vector2 dir) => dir.X != 0
        ? MathF.Max(0, MathF.Max(r.Y - p.Y, p.Y - (r.Y + r.Height)))
        : MathF.Max(0, MathF.Max(r.X - p.X, p.X - (r.X + r.Width)));

    private static Vector2 Centre(Button b)
    {
        var r = b.GameObject.GetComponent<UiElement>()!.Rect;
        return new Vector2(r.X + (r.Width / 2), r.Y + (r.Height / 2));
    }
}
