/*
 * Keeps the active canvases sorted and walks their object trees depth first, both to draw and to
 * hit-test. Because the two walks share one order, the last element hit is the one drawn on top.
 * Route turns touches into down, drag, up and click calls, remembering per finger which object
 * took the press. Draw passes scale and accumulated opacity down the tree and adds one item for
 * each image and each laid-out piece of text.
 */
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;

namespace Tavun.Engine.UI;

/// <summary>Draws the canvases in order, finds what a touch hits, and routes pointer events to handlers.</summary>
public sealed class UiSystem
{
    /// <summary>
    /// Sorted from back to front; drawing and hit-testing both rely on that order.
    /// </summary>
    private readonly List<Canvas> canvases = new();
    // Room for a few fingers, so the first touches of a game do not grow it.
    private readonly Dictionary<int, GameObject?> pressed = new(8);
    /// <summary>
    /// One object reused for every touch. A handler that keeps the reference will see the values of
    /// later touches.
    /// </summary>
    private readonly PointerEvent pointer = new();
    /// <summary>
    /// List.Sort is not stable, so equal orders are settled by the object's serial to keep canvases
    /// from swapping places between sorts.
    /// </summary>
    private readonly Comparison<Canvas> bySortOrder = static (a, b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.GameObject.Serial.CompareTo(b.GameObject.Serial);

    /// <summary>
    /// Working state of a hit test, shared by HitTest and its recursive Visit: the best object so
    /// far, and the point in the units of the canvas being walked.
    /// </summary>
    private GameObject? hit;
    private Vector2 probe;

    public ITextMeasurer Measurer { get; set; } = new ApproximateTextMeasurer();

    /// <summary>
    /// While set, an element whose image is still being painted on another core is left out with its label and its
    /// children, so no text floats where its panel or button face will be. A window sets it; a headless run waits for
    /// every image instead, and draws it all.
    /// </summary>
    public bool HideUnpaintedPanels { get; set; }

    /// <summary>True when the last draw left something out for art still being painted; a picture waits for it.</summary>
    public bool HidUnpainted { get; private set; }

    /// <summary>Texts laid out so far, shared by the labels of every scene of this runtime.</summary>
    internal LayoutCache Layouts { get; } = new();

    /// <summary>
    /// Lays out every label of the scene, its hidden panels too, as the scene loads: the first time a panel shows in
    /// play then costs nothing.
    /// </summary>
    internal void PrepareLayouts(Scene scene)
    {
        var objects = scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.GetComponent<Label>() is { Enabled: true } label && label.Text.Length > 0 && o.GetComponent<UiElement>() is { } el)
            {
                // Uses the same width, measurer and cache as DrawLabel, so the later draw asks for
                // the same layout. Active state is not checked, which is how hidden panels get
                // included.
                label.Layout(el.Rect.Width, Measurer, Layouts);
            }
        }
    }

    /// <summary>The canvases in drawing order.</summary>
    internal IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Keyboard and gamepad focus over the buttons of the panel shown last.</summary>
    public FocusNavigator Focus { get; } = new();

    internal void Add(Canvas c)
    {
        // A canvas listed twice would be drawn and visited twice.
        if (!canvases.Contains(c))
        {
            canvases.Add(c);
            canvases.Sort(bySortOrder);
        }
    }

    internal void Remove(Canvas c) => canvases.Remove(c);

    /// <summary>
    /// Adding sorts the list only at that moment, so a SortOrder changed afterwards takes effect
    /// through this call.
    /// </summary>
    internal void Resort() => canvases.Sort(bySortOrder);

    /// <summary>
    /// Forgets held fingers as well: when one of them lifts later, Route finds no entry and sends
    /// neither up nor click. The measurer and the cached layouts stay.
    /// </summary>
    internal void Clear()
    {
        canvases.Clear();
        pressed.Clear();
        Focus.Clear();
    }

    /// <summary>The topmost raycast target under a screen point (bottom-left pixels), or null.</summary>
    public GameObject? HitTest(Vector2 screen)
    {
        hit = null;
        foreach (var c in canvases)
        {
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            // Canvases can differ in scale, so the point is converted again for each one.
            probe = c.ScreenToCanvas(screen);
            Visit(c.GameObject);
        }

        return hit;
    }

    public bool IsOverUi(Vector2 screen) => HitTest(screen) is not null;

    private void Visit(GameObject o)
    {
        if (!o.ActiveInHierarchy)
        {
            return;
        }

        var el = o.GetComponent<UiElement>();
        // Does not stop at a match. Children and later siblings are visited afterwards and
        // overwrite it, so a button inside a panel wins over the panel. Children are tested even
        // where the point misses their parent.
        if (el is not null && el.RaycastTarget && el.Rect.Contains(probe))
        {
            hit = o;
        }

        for (var i = 0; i < o.ChildCount; i++)
        {
            Visit(o.GetChild(i));
        }
    }

    /// <summary>Runs the pointer events of this frame's touches.</summary>
    internal void Route(ReadOnlySpan<Input.Touch> touches)
    {
        foreach (var t in touches)
        {
            pointer.PointerId = t.FingerId;
            pointer.Position = t.Position;
            switch (t.Phase)
            {
                case Input.TouchPhase.Began:
                {
                    Focus.PointerUsed();
                    pointer.PressPosition = t.Position;
                    var target = HitTest(t.Position);
                    var handler = target is null ? null : Bubble<IPointerDownHandler>(target);
                    // Remembers the object whose handler took the press, or the raw target if no
                    // handler was found. A touch on an icon inside a button is thus held by the
                    // button, and later events go there.
                    pressed[t.FingerId] = handler?.GameObject ?? target;
                    if (handler is IPointerDownHandler down)
                    {
                        down.OnPointerDown(pointer);
                    }

                    break;
                }

                case Input.TouchPhase.Moved:
                    // Drags go to the object pressed at the start, even when the finger has left
                    // its rectangle.
                    if (pressed.TryGetValue(t.FingerId, out var dragged) && dragged is not null && dragged.ActiveInHierarchy)
                    {
                        foreach (var c in dragged.Components)
                        {
                            if (c is IDragHandler d && c.IsActiveAndEnabled)
                            {
                                d.OnDrag(pointer);
                            }
                        }
                    }

                    break;
                case Input.TouchPhase.Ended:
                case Input.TouchPhase.Canceled:
                    // The entry is removed before any handler runs, and also when the object has
                    // since become inactive, so no finger leaves a stale press behind.
                    if (pressed.Remove(t.FingerId, out var was) && was is not null && was.ActiveInHierarchy)
                    {
                        foreach (var c in was.Components)
                        {
                            if (c is IPointerUpHandler u && c.IsActiveAndEnabled)
                            {
                                u.OnPointerUp(pointer);
                            }
                        }

                        // Tested after the up handlers, so changes they make to the UI count. A
                        // click needs a finger that ended, not a cancelled touch, and a lift over
                        // the pressed object or something inside it.
                        var over = HitTest(t.Position);
                        if (t.Phase == Input.TouchPhase.Ended && over is not null && IsWithin(over, was))
                        {
                            foreach (var c in was.Components)
                            {
                                if (c is IPointerClickHandler k && c.IsActiveAndEnabled)
                                {
                                    k.OnPointerClick(pointer);
                                }
                            }
                        }
                    }

                    break;
            }
        }
    }

    private static bool IsWithin(GameObject o, GameObject ancestor)
    {
        for (var x = o; x is not null; x = x.Parent)
        {
            if (x == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Searches from the object up through its parents and returns the nearest active, enabled
    /// component that implements T, or null.
    /// </summary>
    private static Component? Bubble<T>(GameObject o)
        where T : class
    {
        for (var x = o; x is not null; x = x.Parent)
        {
            foreach (var c in x.Components)
            {
                if (c is T && c.IsActiveAndEnabled)
                {
                    return c;
                }
            }
        }

        return null;
    }

    internal void Draw(DrawList list)
    {
        HidUnpainted = false;
        foreach (var c in canvases)
        {
            if (c.IsActiveAndEnabled)
            {
                Draw(c.GameObject, c.Scale, 1f, list);
                // Drawn after the canvas's own tree, so the ring lies above its buttons but below
                // canvases of higher order.
                Focus.DrawRing(c, list);
            }
        }
    }

    private void Draw(GameObject o, float scale, float alpha, DrawList list)
    {
        if (!o.ActiveInHierarchy)
        {
            return;
        }

        var el = o.GetComponent<UiElement>();
        if (el is not null)
        {
            // Opacity multiplies down the tree: 0.5 inside 0.5 draws at 0.25. At zero the whole
            // subtree is skipped. An object without a UiElement draws nothing itself but passes
            // alpha on to its children.
            alpha *= el.Opacity;
            if (alpha <= 0)
            {
                return;
            }

            var r = el.Rect;
            var img = o.GetComponent<Image>();
            if (HideUnpaintedPanels && img is { Enabled: true, Sprite.Texture.IsDrawing: true } && img.Color.A > 0)
            {
                HidUnpainted = true;
                return;
            }

            if (img is not null && img.Enabled && img.Color.A > 0)
            {
                DrawImage(img, r, scale, alpha, list);
            }

            var label = o.GetComponent<Label>();
            if (label is not null && label.Enabled && label.Color.A > 0 && label.Text.Length > 0)
            {
                DrawLabel(label, r, scale, alpha, list);
            }
        }

        for (var i = 0; i < o.ChildCount; i++)
        {
            Draw(o.GetChild(i), scale, alpha, list);
        }
    }

    private static void DrawImage(Image img, UiRect r, float scale, float alpha, DrawList list)
    {
        ref var item = ref list.Add();
        item.Tint = alpha >= 1 ? img.Color : img.Color.WithAlpha(img.Color.A * alpha);
        item.Material = img.Material;
        item.Fill = img.FillAmount;
        var x = r.X;
        var y = r.Y;
        var w = r.Width;
        var h = r.Height;
        var s = img.Sprite;
        if (s is null)
        {
            item.Kind = DrawKind.Rect;
        }
        else
        {
            item.Kind = DrawKind.Sprite;
            item.Texture = s.Texture;
            item.SrcX = s.X;
            item.SrcY = s.Y;
            item.SrcW = s.Width;
            item.SrcH = s.Height;
            if (img.PreserveAspect && s.Height > 0 && h > 0)
            {
                // Shrinks the longer side and centres the rest. A square sprite in a 200 by 100
                // box becomes 100 wide and moves right by 50.
                var aspect = (float)s.Width / s.Height;
                if (w / h > aspect)
                {
                    var nw = h * aspect;
                    x += (w - nw) * 0.5f;
                    w = nw;
                }
                else
                {
                    var nh = w / aspect;
                    y += (h - nh) * 0.5f;
                    h = nh;
                }
            }
        }

        item.X = x * scale;
        item.Y = y * scale;
        item.Width = w * scale;
        item.Height = h * scale;
    }

    private void DrawLabel(Label label, UiRect r, float scale, float alpha, DrawList list)
    {
        var a = label.Color.A * alpha;
        var runs = label.Layout(r.Width, Measurer, Layouts);
        var cy = r.Y + (r.Height * 0.5f);
        foreach (var run in runs)
        {
            ref var item = ref list.Add();
            item.Kind = DrawKind.Text;
            item.Text = run.Text;
            item.FontSize = label.FontSize * scale;
            item.X = (r.X + run.X) * scale;
            item.Y = (cy + run.Y) * scale;
            item.Width = run.Width * scale;
            item.Height = label.FontSize * scale;
            // The layout has already put the alignment into run.X; aligning again here would shift
            // the text twice.
            item.Align = TextAlign.Left;
            // A run's own colour still fades with the label and its parents, since its alpha is
            // multiplied by both.
            item.Tint = run.Color is { } c ? c.WithAlpha(c.A * a) : label.Color.WithAlpha(a);
            item.Outline = label.Outline * scale;
            item.OutlineColor = label.OutlineColor.WithAlpha(label.OutlineColor.A * a);
        }
    }
}
