using Tavun.Engine.Storage;

namespace Tavun.Engine.Input;

/// <summary>
/// Which keys and pad buttons do what. Each action has its keys and its pad buttons; rebinding gives an action one new
/// key (or button) in place of its old ones, and is refused when that key already does something that can happen at
/// the same moment, or when the menus need it to move and press. Kept in the store, one string per action.
/// </summary>
public sealed class ControlMap
{
    /// <summary>The store keys are this prefix and the action's name.</summary>
    public const string StorePrefix = "Controls.";

    /// <summary>Menu navigation and aiming, never rebound: arrows and d-pad move, Enter, Space and A press, Tab steps.</summary>
    public static readonly Key[] FixedKeys = [Key.Up, Key.Down, Key.Left, Key.Right, Key.Enter, Key.Space, Key.Tab];

    public static readonly PadButton[] FixedButtons = [PadButton.DPadUp, PadButton.DPadDown, PadButton.DPadLeft, PadButton.DPadRight, PadButton.A];

    private static readonly InputAction[] AllActions = Enum.GetValues<InputAction>();

    private readonly Binding[] bindings = new Binding[AllActions.Length];

    public ControlMap()
    {
        Reset();
    }

    /// <summary>Raised after any change, so screens and prompts that name the keys can follow.</summary>
    public event Action? Changed;

    /// <summary>Every action, in the order the controls page lists them.</summary>
    public static ReadOnlySpan<InputAction> Actions => AllActions;

    /// <summary>Counts up with every change: a cheap way for a prompt to see that its words are stale.</summary>
    public int Version { get; private set; }

    /// <summary>The keys and buttons a fresh game starts with.</summary>
    public static (Key[] Keys, PadButton[] Buttons) Defaults(InputAction a) => a switch
    {
        InputAction.WalkLeft => ([Key.Left, Key.A], [PadButton.DPadLeft]),
        InputAction.WalkRight => ([Key.Right, Key.D], [PadButton.DPadRight]),
        InputAction.Start => ([Key.Space, Key.Enter], [PadButton.A]),
        InputAction.Dash => ([Key.X], [PadButton.X]),
        InputAction.Pause => ([Key.Escape], [PadButton.Start]),
        InputAction.Back => ([Key.Escape], [PadButton.B]),
        InputAction.FullScreen => ([Key.F11], []),
        InputAction.Screenshot => ([Key.F12], []),
        _ => ([], []),
    };

    public ReadOnlySpan<Key> KeysOf(InputAction a) => bindings[(int)a].Keys;

    public ReadOnlySpan<PadButton> ButtonsOf(InputAction a) => bindings[(int)a].Buttons;

    /// <summary>The key a prompt names for the action: its first one, or None.</summary>
    public Key FirstKey(InputAction a) => bindings[(int)a].Keys.Length > 0 ? bindings[(int)a].Keys[0] : Key.None;

    public PadButton FirstButton(InputAction a) => bindings[(int)a].Buttons.Length > 0 ? bindings[(int)a].Buttons[0] : PadButton.None;

    public bool Has(InputAction a, Key k) => Array.IndexOf(bindings[(int)a].Keys, k) >= 0;

    public bool Has(InputAction a, PadButton b) => Array.IndexOf(bindings[(int)a].Buttons, b) >= 0;

    /// <summary>Gives the action this one key in place of its keys; the map is unchanged unless the answer is Bound.</summary>
    public Rebind Bind(InputAction a, Key k)
    {
        if (k == Key.None || IsFixed(a, k))
        {
            return new Rebind(RebindOutcome.Reserved, null);
        }

        if (Clash(a, other => Has(other, k)) is { } clash)
        {
            return new Rebind(RebindOutcome.Clash, clash);
        }

        bindings[(int)a] = bindings[(int)a] with { Keys = [k] };
        Touch();
        return new Rebind(RebindOutcome.Bound, null);
    }

    /// <summary>Gives the action this one pad button in place of its buttons, under the same rules as a key.</summary>
    public Rebind Bind(InputAction a, PadButton b)
    {
        if (b == PadButton.None || IsFixed(a, b))
        {
            return new Rebind(RebindOutcome.Reserved, null);
        }

        if (Clash(a, other => Has(other, b)) is { } clash)
        {
            return new Rebind(RebindOutcome.Clash, clash);
        }

        bindings[(int)a] = bindings[(int)a] with { Buttons = [b] };
        Touch();
        return new Rebind(RebindOutcome.Bound, null);
    }

    /// <summary>Every action back to its defaults.</summary>
    public void Reset()
    {
        foreach (var a in AllActions)
        {
            var (keys, buttons) = Defaults(a);
            bindings[(int)a] = new Binding(keys, buttons);
        }

        Touch();
    }

    /// <summary>Whether two actions can be wanted at the same moment, so they must not share a key.</summary>
    public static bool Overlap(InputAction a, InputAction b) =>
        a == b || ContextOf(a) == Context.Everywhere || ContextOf(b) == Context.Everywhere || ContextOf(a) == ContextOf(b);

    /// <summary>Reads the map from the store; an action stored damaged, empty or clashing keeps its defaults.</summary>
    public void Load(ISettingsStore store)
    {
        foreach (var a in AllActions)
        {
            var (keys, buttons) = Defaults(a);
            bindings[(int)a] = new Binding(keys, buttons);
        }

        foreach (var a in AllActions)
        {
            var text = store.GetString(StorePrefix + a);
            if (text.Length == 0 || Parse(text) is not { } stored || stored.Keys.Length + stored.Buttons.Length == 0)
            {
                continue;
            }

            var before = bindings[(int)a];
            bindings[(int)a] = stored;
            if (!Valid(a))
            {
                bindings[(int)a] = before;
            }
        }

        Touch();
    }

    /// <summary>Writes every action that differs from its defaults and erases the others, so a reset leaves no trace.</summary>
    public void Save(ISettingsStore store)
    {
        foreach (var a in AllActions)
        {
            var key = StorePrefix + a;
            var (keys, buttons) = Defaults(a);
            var b = bindings[(int)a];
            if (b.Keys.AsSpan().SequenceEqual(keys) && b.Buttons.AsSpan().SequenceEqual(buttons))
            {
                if (store.HasKey(key))
                {
                    store.DeleteKey(key);
                }
            }
            else
            {
                store.SetString(key, Format(b));
            }
        }
    }

    /// <summary>"Left A|DPadLeft": the keys, a bar, the pad buttons.</summary>
    internal static string Format(Binding b) =>
        string.Join(' ', b.Keys) + "|" + string.Join(' ', b.Buttons);

    internal static Binding? Parse(string text)
    {
        var bar = text.IndexOf('|', StringComparison.Ordinal);
        var keyPart = bar < 0 ? text : text[..bar];
        var padPart = bar < 0 ? string.Empty : text[(bar + 1)..];
        var keys = new List<Key>();
        foreach (var word in keyPart.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!Enum.TryParse<Key>(word, out var k) || !Enum.IsDefined(k) || k == Key.None || int.TryParse(word, out _))
            {
                return null;
            }

            if (!keys.Contains(k))
            {
                keys.Add(k);
            }
        }

        var buttons = new List<PadButton>();
        foreach (var word in padPart.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!Enum.TryParse<PadButton>(word, out var b) || !Enum.IsDefined(b) || b == PadButton.None || int.TryParse(word, out _))
            {
                return null;
            }

            if (!buttons.Contains(b))
            {
                buttons.Add(b);
            }
        }

        return new Binding([.. keys], [.. buttons]);
    }

    private bool Valid(InputAction a)
    {
        var b = bindings[(int)a];
        foreach (var k in b.Keys)
        {
            if (IsFixed(a, k) && !Defaults(a).Keys.Contains(k))
            {
                return false;
            }

            if (Clash(a, other => Has(other, k)) is not null)
            {
                return false;
            }
        }

        foreach (var p in b.Buttons)
        {
            if (IsFixed(a, p) && !Defaults(a).Buttons.Contains(p))
            {
                return false;
            }

            if (Clash(a, other => Has(other, p)) is not null)
            {
                return false;
            }
        }

        return true;
    }

    private static InputAction? Clash(InputAction a, Func<InputAction, bool> uses)
    {
        foreach (var other in AllActions)
        {
            if (other != a && Overlap(a, other) && uses(other))
            {
                return other;
            }
        }

        return null;
    }

    // The menus' keys are taken by every action that can act while a menu shows; the walking actions may keep the
    // arrows (a menu is not play), and the others may not take them.
    private static bool IsFixed(InputAction a, Key k) =>
        Array.IndexOf(FixedKeys, k) >= 0 && !(ContextOf(a) == Context.Play && Defaults(a).Keys.Contains(k));

    private static bool IsFixed(InputAction a, PadButton b) =>
        Array.IndexOf(FixedButtons, b) >= 0 && !(ContextOf(a) == Context.Play && Defaults(a).Buttons.Contains(b));

    private static Context ContextOf(InputAction a) => a switch
    {
        InputAction.Back => Context.Menus,
        InputAction.FullScreen or InputAction.Screenshot => Context.Everywhere,
        _ => Context.Play,
    };

    private void Touch()
    {
        Version++;
        Changed?.Invoke();
    }

    private enum Context
    {
        Play,
        Menus,
        Everywhere,
    }

    internal readonly record struct Binding(Key[] Keys, PadButton[] Buttons);
}
