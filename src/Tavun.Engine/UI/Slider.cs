using System.Numerics;
using Tavun.Engine.Core;

namespace Tavun.Engine.UI;

/// <summary>A horizontal slider; the value-changed event fires only when the value really changes.</summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler
{
    private float value;

    public event Action<float>? ValueChanged;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1;

    public bool WholeNumbers { get; set; }

    public bool Interactable { get; set; } = true;

    /// <summary>The knob object, moved along the element's width.</summary>
    public UiElement? Handle { get; set; }

    /// <summary>The filled part of the track, stretched to the value.</summary>
    public Image? Fill { get; set; }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>
    /// An empty range gives 0 instead of dividing by zero.
    /// </summary>
    public float NormalizedValue => MaxValue <= MinValue ? 0 : (value - MinValue) / (MaxValue - MinValue);

    public void SetWithoutNotify(float v) => Set(v, notify: false);

    /// <summary>One step for keys and pads: 1 with whole numbers, else a tenth of the range.</summary>
    public float KeyStep { get; set; }

    /// <summary>Moves the value by steps (negative: down), as Left and Right do on a focused slider.</summary>
    public void Step(int steps)
    {
        if (!Interactable || steps == 0)
        {
            return;
        }

        var step = KeyStep > 0 ? KeyStep : WholeNumbers ? 1 : (MaxValue - MinValue) / 10f;
        // On the grid of steps from the minimum, so ten presses from 0 reach 1 exactly.
        Value = MinValue + (MathF.Round(((value - MinValue) / step) + steps) * step);
    }

    public void OnPointerDown(PointerEvent e) => Track(e);

    public void OnDrag(PointerEvent e) => Track(e);

    public override void Update() => Place();

    private void Track(PointerEvent e)
    {
        var el = GameObject.GetComponent<UiElement>();
        var canvas = el?.Canvas;
        if (el is null || canvas is null || !Interactable)
        {
            return;
        }

        var p = canvas.ScreenToCanvas(e.Position);
        var r = el.Rect;
        // With the element at X 100 and 200 wide, a pointer at 150 gives 0.25, so a 0 to 10 range
        // yields 2.5.
        var t = r.Width <= 0 ? 0 : Math.Clamp((p.X - r.X) / r.Width, 0, 1);
        Value = MinValue + (t * (MaxValue - MinValue));
    }

    private void Set(float v, bool notify)
    {
        // Math.Clamp throws when MinValue is above MaxValue.
        v = Math.Clamp(v, MinValue, MaxValue);
        if (WholeNumbers)
        {
            v = MathF.Round(v);
        }

        // Compared after clamping and rounding, so a drag within one whole step raises no event.
        if (v == value)
        {
            return;
        }

        value = v;
        Place();
        if (notify)
        {
            ValueChanged?.Invoke(v);
        }
    }

    private void Place()
    {
        var el = GameObject.GetComponent<UiElement>();
        if (el is null)
        {
            return;
        }

        var w = el.LayoutRect.Width;
        if (Handle is not null)
        {
            Handle.Anchor = new Vector2(0, 0.5f);
            Handle.Position = new Vector2(NormalizedValue * w, 0);
        }

        if (Fill is not null)
        {
            Fill.FillAmount = NormalizedValue;
        }
    }

    /// <summary>
    /// The copy must not call the original's subscribers.
    /// </summary>
    protected override void OnCloned() => ValueChanged = null;
}
