using System.Collections;
using Tavun.Engine.Core;
using Tavun.Engine.Packages;
using Tavun.Engine.UI;

namespace Tavun.Game.Localization;

/// <summary>
/// The typewriter of a guide: the text appears letter by letter, then the panel's next button shows. The line is broken
/// into its rows before the first letter, so a word never jumps to the next row while it is typed.
/// </summary>
public sealed class TextManager : Component
{
    public Label? theText;
    public string theString = string.Empty;
    public bool textTyped;
    public bool isTyping;

    /// <summary>Seconds per letter, in game time.</summary>
    public float typeSpeed = 0.03f;
    public GameObject? nextButton;

    private Coroutine? typing;
    private bool started;
    private bool held;

    public override void Awake()
    {
        theText ??= GetComponent<Label>();
    }

    /// <summary>
    /// Takes the label's text now, while its panel is still closed: a panel opens in the middle of a frame, before
    /// the typewriter's first, and would otherwise show its whole line for that frame.
    /// </summary>
    public void Hold()
    {
        if (theText is null)
        {
            return;
        }

        theString = theText.Text;
        theText.Text = " ";
        held = true;
    }

    public override void Start()
    {
        started = true;
        textTyped = false;
        isTyping = false;
        if (theText is not null)
        {
            if (!held)
            {
                theString = theText.Text;
            }

            theText.Text = " ";
        }

        nextButton?.SetActive(false);
    }

    public override void Update()
    {
        if (!isTyping && !textTyped)
        {
            typing = StartCoroutine(Type(theString));
        }
    }

    /// <summary>
    /// Another text for the same label (the stored language's): the typing starts again with it. The language
    /// component writes here instead of into the label, which belongs to the typewriter.
    /// </summary>
    public void SetText(string text)
    {
        if (text == theString)
        {
            return;
        }

        theString = text;
        if (!started)
        {
            // A panel not opened yet: a held line waits here, any other in the label, where the start takes it.
            if (!held && theText is not null)
            {
                theText.Text = text;
            }

            return;
        }

        StopCoroutine(typing);
        typing = null;
        isTyping = false;
        textTyped = false;
    }

    private IEnumerator Type(string text)
    {
        if (theText is null)
        {
            textTyped = true;
            yield break;
        }

        var rows = Rows(" " + text);
        theText.Text = " ";
        isTyping = true;
        for (var typed = 2; typed <= rows.Length; typed++)
        {
            if (!isTyping)
            {
                yield break;
            }

            theText.Text = DialogueWrap.Typed(rows, typed);
            yield return Wait.Seconds(typeSpeed);
        }

        textTyped = true;
        isTyping = false;
        nextButton?.SetActive(true);

        // The keys and the pad go to the button that just appeared, so Enter or A reads on.
        if (nextButton?.GetComponent<Button>() is { } next)
        {
            Runtime.Current.Ui.Focus.Select(next);
        }
    }

    // The rows the whole line takes in the label, with the same metrics the label lays itself out with.
    private string Rows(string line)
    {
        if (theText is null || !theText.Wrap || theText.GameObject.GetComponent<UiElement>() is not { } box)
        {
            return line;
        }

        var width = box.Rect.Width > 0 ? box.Rect.Width : box.Size.X;
        return DialogueWrap.Break(line, width, theText.FontSize, Runtime.Current.Ui.Measurer);
    }
}
