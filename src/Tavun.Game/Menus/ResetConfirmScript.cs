using System.Collections;
using Tavun.Engine.Core;

namespace Tavun.Game.Menus;

/// <summary>
/// Puts a question between the reset button and the wipe: one misclick must not cost a player's progress. Only the
/// panel's Erase button runs the reset; Cancel, Esc or a click beside it leave everything as it was.
/// </summary>
public sealed class ResetConfirmScript : Component
{
    public const float NoteSeconds = 3f;

    public OptionsMenuScripts? options;
    public GameObject? confirmPanel;
    public GameObject? doneNote;

    public override void Start()
    {
        confirmPanel?.SetActive(false);
        doneNote?.SetActive(false);
    }

    public void Ask()
    {
        Presentation.Skin.TouchSound();
        doneNote?.SetActive(false);
        confirmPanel?.SetActive(true);
    }

    public void Cancel()
    {
        Presentation.Skin.TouchSound();
        confirmPanel?.SetActive(false);
    }

    public void Confirm()
    {
        if (confirmPanel is not { ActiveSelf: true })
        {
            return;
        }

        confirmPanel.SetActive(false);
        options?.ResetPrefs();
        doneNote?.SetActive(true);
        StartCoroutine(HideNote());
    }

    private IEnumerator HideNote()
    {
        yield return Wait.RealSeconds(NoteSeconds);
        doneNote?.SetActive(false);
    }
}
