using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.UI;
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

        // The score screens count two numbers at once, and the counters grow their digits in play.
        while (counts.Count < 2)
        {
            counts.Add(new CountUp(this));
        }

        coinText?.PrepareNumbers();
        scoreText?.PrepareNumbers();
    }

    public override void Update()
    {
        UpdateScore();
        CheckAngaza();
    }

    public void UpdateScore()
    {
        coinText?.SetNumber(RunCounters.Current.Location.coinCount);
        scoreText?.SetNumber(RunCounters.Current.Location.scoreCount);
    }

    /// <summary>Lights the first charges of the current meter; a count the meter cannot show leaves it as it was.</summary>
    public void CheckAngaza()
    {
        if (meters is null || currentTeleportLevel < 0 || currentTeleportLevel >= meters.Length)
        {
            return;
        }

        var meter = meters[currentTeleportLevel];
        var charges = RunCounters.Current.Location.mBoostChecker;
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
        if (text is not null && counting.TryGetValue(text, out var old) && old.Counts(text))
        {
            old.Stopped = true;
        }

        var count = FreeCount();
        count.Begin(start, amount, text, clip);
        StartSequence(count.Steps);
        if (text is not null)
        {
            counting[text] = count;
        }
    }

    private readonly Dictionary<Label, CountUp> counting = new(4);
    private readonly List<CountUp> counts = new(4);

    static UIElementsScripts()
    {
        CollectionCopies.Dictionary<Label, CountUp>();
        CollectionCopies.List<CountUp>();
    }

    // A count-up whose last run has ended; the score screen's two counts are made with the scene.
    private CountUp FreeCount()
    {
        foreach (var c in counts)
        {
            if (c.Steps.Running == 0)
            {
                return c;
            }
        }

        var made = new CountUp(this);
        counts.Add(made);
        return made;
    }

    /// <summary>
    /// A number counting up on a label with a tick, one step every <see cref="TickSeconds"/>: a sequence made once
    /// and started again, so a score screen's count makes no garbage.
    /// </summary>
    private sealed class CountUp
    {
        private readonly UIElementsScripts owner;
        private readonly AudioClip?[] ticks = new AudioClip?[1];
        private Label? text;
        private int start;
        private int amount;
        private int adder;
        private int textSpeed;
        private bool done;

        public CountUp(UIElementsScripts owner)
        {
            this.owner = owner;
            Steps = new Sequence(ready: 1)
                .Do(Step)
                .EndIf(() => done)
                .Wait(TickSeconds)
                .Repeat();
        }

        public Sequence Steps { get; }

        /// <summary>True while a run of this count is under way on that label.</summary>
        public bool Counts(Label label) => Steps.Running > 0 && ReferenceEquals(text, label);

        /// <summary>Set when another count takes the label: this one ends at its next step without touching it.</summary>
        public bool Stopped { get; set; }

        public void Begin(int from, int to, Label? label, AudioClip? clip)
        {
            start = from;
            amount = to;
            text = label;
            ticks[0] = clip;
            adder = from;
            textSpeed = 5;
            done = false;
            Stopped = false;
        }

        private void Step()
        {
            if (Stopped)
            {
                done = true;
                return;
            }

            adder = adder + start + textSpeed;
            if (adder >= amount)
            {
                text?.SetNumber(amount);
                done = true;
                return;
            }

            textSpeed += 5;
            text?.SetNumber(adder);
            owner.soundManager?.RandomizeSfx3(ticks);
        }
    }
}
