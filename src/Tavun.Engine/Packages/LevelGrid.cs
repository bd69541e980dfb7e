using Tavun.Engine.Core;
using Tavun.Engine.UI;

namespace Tavun.Engine.Packages;

/// <summary>
/// The level-select grid: its icons in rows of <see cref="Columns"/>, one of them in focus. A click focuses an icon
/// and a click on the focused one plays it; the keyboard's and the pad's focus ring carries the grid's focus with it,
/// so Enter on an icon plays it at once. The caption label shows the focused icon's label. Playing is the listener's
/// call.
/// </summary>
public sealed class LevelGrid : Component
{
    private readonly List<LevelIcon> icons = new();
    private int focused;

    public int Columns { get; set; } = 4;

    /// <summary>When the grid opens, focus the last level that is not locked instead of the first.</summary>
    public bool FocusLastUnlockedOnOpen { get; set; }

    /// <summary>Shows the focused icon's label; may be absent.</summary>
    public Label? Caption { get; set; }

    /// <summary>A frame drawn over the focused icon (a sibling of the icons); may be absent.</summary>
    public UiElement? FocusMarker { get; set; }

    public IReadOnlyList<LevelIcon> Icons => icons;

    public LevelIcon? FocusedIcon => focused >= 0 && focused < icons.Count ? icons[focused] : null;

    /// <summary>The player chose to play this icon.</summary>
    public event Action<LevelIcon>? Play;

    /// <summary>The focus moved to another icon (or was set).</summary>
    public event Action<LevelIcon>? FocusChanged;

    static LevelGrid() => CollectionCopies.List<LevelIcon>();

    public void Add(LevelIcon icon)
    {
        icons.Add(icon);
        var button = icon.GetComponent<Button>();
        if (button is not null)
        {
            button.Clicked += () => Touch(icon);
        }
    }

    public int LockedCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < icons.Count; i++)
            {
                n += icons[i].IsLocked ? 1 : 0;
            }

            return n;
        }
    }

    public int CompletedCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < icons.Count; i++)
            {
                n += icons[i].IsCompleted ? 1 : 0;
            }

            return n;
        }
    }

    public void Focus(LevelIcon icon)
    {
        var i = icons.IndexOf(icon);
        if (i >= 0)
        {
            focused = i;
            FocusChanged?.Invoke(icon);
        }
    }

    /// <summary>Moves the focus by columns and rows, stopping at the edges.</summary>
    public void Move(int dx, int dy)
    {
        if (icons.Count == 0)
        {
            return;
        }

        var next = focused + dx + (dy * Columns);
        if (dx != 0 && (next / Columns != focused / Columns || next < 0))
        {
            return;
        }

        if (next >= 0 && next < icons.Count && next != focused)
        {
            Focus(icons[next]);
        }
    }

    /// <summary>Asks to play the focused icon; a locked one cannot be played.</summary>
    public void PlayFocused()
    {
        if (FocusedIcon is { IsLocked: false } icon)
        {
            Play?.Invoke(icon);
        }
    }

    public override void Start()
    {
        if (icons.Count == 0)
        {
            return;
        }

        var start = Math.Clamp(focused, 0, icons.Count - 1);
        if (FocusLastUnlockedOnOpen)
        {
            for (var i = 0; i < icons.Count; i++)
            {
                if (!icons[i].IsLocked)
                {
                    start = i;
                }
            }
        }

        Focus(icons[start]);
    }

    public override void Update()
    {
        // The ring on an icon moves the grid's focus there, so the view follows the keys.
        var nav = Runtime.Current.Ui.Focus;
        if (nav.Visible && nav.Focused is { } b && b.GetComponent<LevelIcon>() is { } ringed && ringed != FocusedIcon && icons.Contains(ringed))
        {
            Focus(ringed);
        }

        if (FocusedIcon is { } f)
        {
            if (Caption is not null)
            {
                Caption.Text = f.Caption;
            }

            if (FocusMarker is not null && f.GetComponent<UiElement>() is { } at)
            {
                FocusMarker.Anchor = at.Anchor;
                FocusMarker.Pivot = at.Pivot;
                FocusMarker.Position = at.Position;
            }
        }
    }

    private void Touch(LevelIcon icon)
    {
        if (FocusedIcon == icon)
        {
            PlayFocused();
        }
        else
        {
            Focus(icon);
        }
    }
}
