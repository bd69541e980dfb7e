using System.Globalization;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;

namespace Tavun.Engine.UI;

/// <summary>
/// Rich text in the element's rectangle, wrapped to its width when asked, aligned left, centre or right and
/// centred vertically. The layout is kept until the text, the width or a layout setting changes, so a steady label costs nothing.
/// </summary>
public sealed class Label : Component
{
    private string text = string.Empty;
    private long? shownNumber;
    private string shownPrefix = string.Empty;
    private string?[]? digits;
    private List<LaidRun>? layout;
    // Made with the label, so its first one-line layout in play allocates nothing.
    private List<LaidRun>? plainLayout = new(1);
    private float layoutWidth = -1;
    private float layoutSize = -1;
    private TextAlign align = TextAlign.Center;
    private bool wrap;
    private float lineSpacing = 1.15f;

    static Label() => CollectionCopies.List<LaidRun>();

    public string Text
    {
        get => text;
        set
        {
            value ??= string.Empty;
            if (value == text)
            {
                return;
            }

            text = value;
            shownNumber = null;
            layout = null;
        }
    }

    public float FontSize { get; set; } = 28;

    public Color Color { get; set; } = Color.White;

    public TextAlign Align
    {
        get => align;
        set => Relayout(ref align, value);
    }

    public bool Wrap
    {
        get => wrap;
        set => Relayout(ref wrap, value);
    }

    /// <summary>Outline width in canvas units (0: none).</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = new(0.1f, 0.05f, 0.02f, 0.9f);

    public float LineSpacing
    {
        get => lineSpacing;
        set => Relayout(ref lineSpacing, value);
    }

    /// <summary>
    /// Shows a whole number without allocating once warm: the label writes the digits into a string of its own, one
    /// per length, so a counting score makes no garbage. Such a string changes with the next number: read
    /// <see cref="Text"/> for what is shown now, do not keep it.
    /// </summary>
    public void SetNumber(int value) => SetNumber(value, string.Empty);

    /// <summary>A whole number after a short prefix ("+120"), written as <see cref="SetNumber(int)"/> writes.</summary>
    public void SetNumber(long value, string prefix)
    {
        if (shownNumber == value && ReferenceEquals(shownPrefix, prefix))
        {
            return;
        }

        if (prefix.Length > MaxPrefix)
        {
            Text = prefix + value.ToString(CultureInfo.InvariantCulture);
            return;
        }

        Span<char> scratch = stackalloc char[MaxPrefix + 20];
        prefix.AsSpan().CopyTo(scratch);
        value.TryFormat(scratch[prefix.Length..], out int written, default, CultureInfo.InvariantCulture);
        var length = prefix.Length + written;
        digits ??= new string?[MaxPrefix + 21];
        var own = digits[length] ??= new string('0', length);
        unsafe
        {
            fixed (char* p = own)
            {
                scratch[..length].CopyTo(new Span<char>(p, length));
            }
        }

        text = own;
        shownNumber = value;
        shownPrefix = prefix;
        layout = null;
    }

    private const int MaxPrefix = 4;

    /// <summary>
    /// Makes the label's number strings now (as its scene loads), so the first numbers it shows in play, a score
    /// screen's count-up say, allocate nothing.
    /// </summary>
    public void PrepareNumbers()
    {
        digits ??= new string?[MaxPrefix + 21];
        for (var length = 1; length <= 12; length++)
        {
            digits[length] ??= new string('0', length);
        }
    }

    /// <summary>How tall the text stands at a font size within the label's width (wrapped when the label wraps).</summary>
    public float HeightAt(float size)
    {
        var el = GameObject.GetComponent<UiElement>();
        if (el is null || text.Length == 0)
        {
            return 0;
        }

        var width = el.Rect.Width;
        var runs = TextLayout.Lay(RichText.Parse(text), size, Wrap ? width : float.PositiveInfinity, Align, width, LineSpacing, Runtime.Current.Ui.Measurer);
        var lines = 0;
        var lastY = float.NaN;
        foreach (var r in runs)
        {
            if (r.Y != lastY)
            {
                lines++;
                lastY = r.Y;
            }
        }

        return Math.Max(1, lines) * size * LineSpacing;
    }

    internal List<LaidRun> Layout(float width, ITextMeasurer measurer, LayoutCache? kept = null)
    {
        if (layout is not null && layoutWidth == width && layoutSize == FontSize)
        {
            return layout;
        }

        layoutWidth = width;
        layoutSize = FontSize;
        if (shownNumber is null && kept is not null && text.Length > 0)
        {
            // A text shown before, at this size and width, by any label of this runtime (a panel of the scene loaded
            // again, a hint that comes back): its runs are read only, so they are shared.
            layout = Kept(text, width, measurer, kept);
            return layout;
        }

        layout = IsPlain(text) ? LayPlain(text, plainLayout ??= new List<LaidRun>(1), width, measurer) : LayRich(text, width, measurer);
        return layout;
    }

    /// <summary>
    /// Lays out a text this label will show later (a panel's other states), so that showing it in play costs nothing.
    /// </summary>
    public void Prepare(string later)
    {
        var ui = Runtime.Current.Ui;
        if (later.Length > 0 && GameObject.GetComponent<UiElement>() is { } el)
        {
            Kept(later, el.Rect.Width, ui.Measurer, ui.Layouts);
        }
    }

    private List<LaidRun> Kept(string s, float width, ITextMeasurer measurer, LayoutCache kept)
    {
        var key = new LayoutKey(s, FontSize, width, Align, Wrap, LineSpacing);
        if (!kept.TryGet(key, out var runs))
        {
            runs = IsPlain(s) ? LayPlain(s, new List<LaidRun>(1), width, measurer) : LayRich(s, width, measurer);
            kept.Add(key, runs);
        }

        return runs;
    }

    private List<LaidRun> LayRich(string s, float width, ITextMeasurer measurer) =>
        TextLayout.Lay(RichText.Parse(s), FontSize, Wrap ? width : float.PositiveInfinity, Align, width, LineSpacing, measurer);

    // One line with no tags: the general layout would give one run of the whole text; this gives the same run in a
    // list the label keeps, so a counter that changes every frame lays out without garbage.
    private static bool IsPlain(string s) => s.AsSpan().IndexOfAny('<', '\n', '\r') < 0;

    private List<LaidRun> LayPlain(string s, List<LaidRun> runs, float width, ITextMeasurer measurer)
    {
        runs.Clear();
        if (s.Length == 0 || (Wrap && s.Contains(' ', StringComparison.Ordinal) && measurer.Measure(s, FontSize) > width))
        {
            // Empty, or a line that must wrap: the general layout decides.
            return s.Length == 0 ? runs : TextLayout.Lay(RichText.Parse(s), FontSize, width, Align, width, LineSpacing, measurer);
        }

        var w = measurer.Measure(s, FontSize);
        var x = Align switch
        {
            TextAlign.Center => (width - w) * 0.5f,
            TextAlign.Right => width - w,
            _ => 0f,
        };
        var lineHeight = FontSize * LineSpacing;
        var y = (lineHeight - FontSize) * 0.5f - (lineHeight * 0.5f);
        runs.Add(new LaidRun(s, null, x, y, w));
        return runs;
    }

    // The kept layout depends on these too, so a change drops it.
    private void Relayout<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            layout = null;
        }
    }

    protected override void OnCloned()
    {
        // The copy must not share the original's digit strings or kept runs.
        layout = null;

        // Made now, with the copy, so its first one-line layout in play allocates nothing.
        plainLayout = new List<LaidRun>(1);
        digits = null;
        if (shownNumber is not null)
        {
            text = new string(text);
        }
    }
}
