using System.Collections;
using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.UI;
using Tavun.Game.Player;
using Tavun.Game.State;

namespace Tavun.Game.Presentation;

/// <summary>
/// The level HUD: mirrors the birds and score counters every frame, lights the Angaza meter that belongs to the
/// hero's upgrade level, and counts the result screen's numbers up with a tick.
/// </summary>
public sealed class UIElementsScripts : Component
{
    private const float TickSeconds = 0.04f;

    public Label? coinText;
    public Label? scoreText;
    public int currentTeleportLevel;
    public GameObject? set3_1;
    public GameObject? set3_2;
    public GameObject? set3_3;
    public GameObject? set4_1;
    public GameObject? set4_2;
    public GameObject? set4_3;
    public GameObject? set4_4;
    public GameObject? set5_1;
    public GameObject? set5_2;
    public GameObject? set5_3;
    public GameObject? set5_4;
    public GameObject? set5_5;
    public GameObject? set6_1;
    public GameObject? set6_2;
    public GameObject? set6_3;
    public GameObject? set6_4;
    public GameObject? set6_5;
    public GameObject? set6_6;
    public GameObject? set7_1;
    public GameObject? set7_2;
    public GameObject? set7_3;
    public GameObject? set7_4;
    public GameObject? set7_5;
    public GameObject? set7_6;
    public GameObject? set7_7;
    public SoundManager? soundManager;

    // The five meters, indexed by upgrade level; built once so the frame does not gather them.
    private GameObject?[][]? meters;

    public override void Start()
    {
        UpdateScore();
        currentTeleportLevel = GamePreferences.GetTeleportLevelState();
        soundManager = GameObject.Scene?.FindWithTag("BGMusic")?.GetComponent<SoundManager>();
        meters =
        [
            [set3_1, set3_2, set3_3],
            [set4_1, set4_2, set4_3, set4_4],
            [set5_1, set5_2, set5_3, set5_4, set5_5],
            [set6_1, set6_2, set6_3, set6_4, set6_5, set6_6],
            [set7_1, set7_2, set7_3, set7_4, set7_5, set7_6, set7_7],
        ];
    }

    public override void Update()
    {
        UpdateScore();
        CheckAngaza();
    }

    public void UpdateScore()
    {
        coinText?.SetNumber(PlayerScript.coinCount);
        scoreText?.SetNumber(PlayerScript.scoreCount);
    }

    /// <summary>Lights the first charges of the current meter; a count the meter cannot show leaves it as it was.</summary>
    public void CheckAngaza()
    {
        if (meters is null || currentTeleportLevel < 0 || currentTeleportLevel >= meters.Length)
        {
            return;
        }

        var meter = meters[currentTeleportLevel];
        var charges = PlayerScript.mBoostChecker;
        if (charges < 0 || charges > meter.Length)
        {
            return;
        }

        for (var i = 0; i < meter.Length; i++)
        {
            var segment = meter[i];
            var lit = i < charges;

            // SetActive costs even when nothing changes, so only real changes go through it.
            if (segment is not null && segment.ActiveSelf != lit)
            {
                segment.SetActive(lit);
            }
        }
    }

    public void IncreaseNumber(int start, int amount, Label? text, AudioClip? clip)
    {
        // A new count on a label replaces the one still running there, so two counts never fight over it.
        if (text is not null && counting.TryGetValue(text, out var old))
        {
            StopCoroutine(old);
        }

        var task = StartCoroutine(ScoreUpdater(start, amount, text, clip));
        if (text is not null)
        {
            counting[text] = task;
        }
    }

    private readonly Dictionary<Label, Coroutine> counting = new();

    private IEnumerator ScoreUpdater(int start, int amount, Label? text, AudioClip? clip)
    {
        var ticks = new[] { clip };
        var wait = Wait.Seconds(TickSeconds);
        var adder = start;
        var textSpeed = 5;
        while (true)
        {
            adder = adder + start + textSpeed;
            if (adder >= amount)
            {
                text?.SetNumber(amount);
                yield break;
            }

            textSpeed += 5;
            text?.SetNumber(adder);
            soundManager?.RandomizeSfx3(ticks);
            yield return wait;
        }
    }
}
