using Tavun.Engine.Core;
using Tavun.Engine.Input;
using Tavun.Engine.UI;
using Tavun.Game.Localization;
using Tavun.Game.Presentation;
using Tavun.Game.State;

namespace Tavun.Game.Menus;

/// <summary>
/// The controls page of the options: every action with its keys and pad buttons. Choosing a cell waits for the next
/// key (or pad button) and binds it, unless it clashes with another action or belongs to the menus; the answer shows
/// under the table. The back key cancels the wait (except for the pause and back actions, which may take it), as
/// does a touch. Defaults puts every action back. Every change is written to the store at once.
/// </summary>
public sealed class ControlsPageScript : Component
{
    private static readonly Key[] AllKeys = [.. Enum.GetValues<Key>().Where(k => k != Key.None)];
    private static readonly PadButton[] AllButtons = [.. Enum.GetValues<PadButton>().Where(b => b != PadButton.None)];

    private long listenFrame = -1;
    private InputAction? listening;
    private bool listeningPad;

    public GameObject? page;

    /// <summary>An empty focus group shown while waiting for a key, so the key moves no focus.</summary>
    public GameObject? listenGroup;

    public Label?[] actionLabels = new Label?[ControlMap.Actions.Length];
    public Label?[] keyLabels = new Label?[ControlMap.Actions.Length];
    public Label?[] padLabels = new Label?[ControlMap.Actions.Length];
    public Button?[] keyButtons = new Button?[ControlMap.Actions.Length];
    public Button?[] padButtons = new Button?[ControlMap.Actions.Length];
    public Label? status;
    public Label? title;
    public Label? keysHeading;
    public Label? padHeading;
    public Label? defaultsText;
    public Label? closeText;

    /// <summary>The cell chosen last, where the focus comes back after a key is taken.</summary>
    public Button? LastCell { get; private set; }

    public bool Listening => listening is not null;

    private static int Language => GamePreferences.GetLanguage();

    private static ControlMap Map => Input.Controls;

    public override void Start()
    {
        page?.SetActive(false);
        listenGroup?.SetActive(false);
    }

    public void Open()
    {
        Skin.TouchSound();
        StopListening();
        WriteTexts();
        Say(ControlsPageTexts.Pick(ControlsPageTexts.Choose, Language));
        page?.SetActive(true);
    }

    public void Close()
    {
        Skin.TouchSound();
        StopListening();
        page?.SetActive(false);
    }

    /// <summary>Waits for the next key for the action.</summary>
    public void ListenKey(InputAction a) => Listen(a, pad: false);

    /// <summary>Waits for the next pad button for the action.</summary>
    public void ListenPad(InputAction a) => Listen(a, pad: true);

    public void ResetDefaults()
    {
        Skin.TouchSound();
        StopListening();
        Map.Reset();
        Map.Save(Runtime.Current.Store);
        Refresh();
        Say(ControlsPageTexts.Pick(ControlsPageTexts.DefaultsDone, Language));
    }

    public override void Update()
    {
        if (listening is not { } a || Runtime.Current.Clock.FrameCount <= listenFrame)
        {
            return;
        }

        for (var i = 0; i < Input.TouchCount; i++)
        {
            if (Input.GetTouch(i).Phase == TouchPhase.Began)
            {
                Cancel();
                return;
            }
        }

        var takesBack = a is InputAction.Back or InputAction.Pause;
        if (listeningPad)
        {
            foreach (var b in AllButtons)
            {
                if (Input.GetPadButtonDown(b))
                {
                    if (!takesBack && Map.Has(InputAction.Back, b))
                    {
                        Cancel();
                    }
                    else
                    {
                        Answer(a, Map.Bind(a, b), DevicePromptTexts.ButtonName(b, Language));
                    }

                    return;
                }
            }
        }
        else
        {
            foreach (var k in AllKeys)
            {
                if (Input.GetKeyDown(k))
                {
                    if (!takesBack && Map.Has(InputAction.Back, k))
                    {
                        Cancel();
                    }
                    else
                    {
                        Answer(a, Map.Bind(a, k), DevicePromptTexts.KeyName(k, Language));
                    }

                    return;
                }
            }
        }
    }

    private void Listen(InputAction a, bool pad)
    {
        Skin.TouchSound();
        var i = (int)a;
        LastCell = pad ? padButtons[i] : keyButtons[i];
        listening = a;
        listeningPad = pad;

        // The press that chose the cell is not the answer.
        listenFrame = Runtime.Current.Clock.FrameCount;
        (pad ? padLabels[i] : keyLabels[i])!.Text = "…";
        Say(ControlsPageTexts.Listening(a, pad, Language));
        listenGroup?.SetActive(true);
    }

    private void Answer(InputAction a, Rebind result, string name)
    {
        if (result.Outcome == RebindOutcome.Bound)
        {
            Map.Save(Runtime.Current.Store);
            Say(ControlsPageTexts.BoundTo(a, name, Language));
        }
        else
        {
            Say(ControlsPageTexts.Refused(result.Outcome, name, result.ClashesWith, Language));
        }

        StopListening();
        Refresh();
    }

    private void Cancel()
    {
        StopListening();
        Refresh();
        Say(ControlsPageTexts.Pick(ControlsPageTexts.Choose, Language));
    }

    private void StopListening()
    {
        listening = null;
        listenGroup?.SetActive(false);
        if (LastCell is not null && page is { ActiveInHierarchy: true } && Runtime.Current.Ui.Focus.Visible)
        {
            Runtime.Current.Ui.Focus.Select(LastCell);
        }
    }

    private void Say(string text)
    {
        if (status is not null)
        {
            status.Text = text;
        }
    }

    private void WriteTexts()
    {
        var l = Language;
        Put(title, ControlsPageTexts.ControlsTitle);
        Put(keysHeading, ControlsPageTexts.KeysHeading);
        Put(padHeading, ControlsPageTexts.PadHeading);
        Put(defaultsText, ControlsPageTexts.Defaults);
        Put(closeText, ControlsPageTexts.Close);
        foreach (var a in ControlMap.Actions)
        {
            if (actionLabels[(int)a] is { } label)
            {
                label.Text = ControlsPageTexts.ActionName(a, l);
            }
        }

        Refresh();

        void Put(Label? label, string[] texts)
        {
            if (label is not null)
            {
                label.Text = ControlsPageTexts.Pick(texts, l);
            }
        }
    }

    /// <summary>Every cell shows the map as it is now.</summary>
    public void Refresh()
    {
        var l = Language;
        foreach (var a in ControlMap.Actions)
        {
            var i = (int)a;
            if (keyLabels[i] is { } k)
            {
                k.Text = ControlsPageTexts.KeyList(Map.KeysOf(a), l);
            }

            if (padLabels[i] is { } p)
            {
                p.Text = ControlsPageTexts.ButtonList(Map.ButtonsOf(a), l);
            }
        }
    }
}
