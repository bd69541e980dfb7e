using System.Collections;
using Tavun.Engine.Core;
using Tavun.Engine.UI;

namespace Tavun.Game.Tutorial;

/// <summary>The typewriter of a guide: the text appears letter by letter, then the panel's next button shows.</summary>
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

    public override void Awake()
    {
        theText ??= GetComponent<Label>();
    }

    public override void Start()
    {
        started = true;
        textTyped = false;
        isTyping = false;
        if (theText is not null)
        {
            theString = theText.Text;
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
            // A panel not opened yet: its typewriter takes the text from the label when it starts.
            if (theText is not null)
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

        theText.Text = " ";
        isTyping = true;
        foreach (var letter in text)
        {
            if (!isTyping)
            {
                yield break;
            }

            theText.Text += letter;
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
}
