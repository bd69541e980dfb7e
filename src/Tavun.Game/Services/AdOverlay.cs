using System.Collections;
using System.Globalization;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.UI;
using Tavun.Game.Art;
using Tavun.Game.Localization;
using Tavun.Game.Presentation;

namespace Tavun.Game.Services;

/// <summary>
/// The simulated advertisement: a full-screen panel over the game with a countdown. The game is paused while it shows.
/// A rewarded video can be skipped before its end (no reward); once the countdown ends it can be closed, finished.
/// A level makes its panel as it loads and shows it again for every advertisement, so a death's offer allocates
/// nothing; it closes at the end of the frame, as a destroyed panel would.
/// </summary>
public sealed class AdOverlay : Component
{
    // Shows that a level's advertisements make: their texts are laid out with the panel.
    private static readonly (int Network, string What)[] LevelShows =
        [(1, "interstitial"), (1, "rewarded video"), (2, "continue video"), (2, "interstitial"), (3, "rewarded"), (3, "popup")];

    private static readonly SharedMemo<(int, string), string> NetworkTexts = new();

    private Action<AdOutcome>? ended;
    private float previousScale = 1f;
    private Label? countdown;
    private Label? buttonText;
    private Label? body;
    private Label? networkText;
    private int parts;
    private bool ticking;
    private long startedFrame;
    private float remaining;
    private bool done;
    private bool rewarded;
    private bool finishedCountdown;
    private int language;
    private PanelTexts.AdWords words = PanelTexts.Ad(0);

    /// <summary>The overlay now showing, if any.</summary>
    public static AdOverlay? Showing
    {
        get => RunState.One<AdOverlay>().Value;
        private set => RunState.One<AdOverlay>().Value = value;
    }

    public string What { get; private set; } = string.Empty;

    public static void Open(Scene scene, int network, string what, bool rewarded, float seconds, bool autoSkip, Action opened, Action<AdOutcome> ended)
    {
        AdOverlay overlay;
        if (Spare(scene) is { } spare)
        {
            overlay = spare;
            overlay.ended = ended;
            overlay.rewarded = rewarded;
            overlay.remaining = seconds;
            overlay.What = what;
            overlay.done = false;
            overlay.finishedCountdown = false;
            overlay.ticking = false;

            // The sponsor is picked from the scene's objects as when the panel was made at each show: those before it,
            // and its root.
            overlay.Show(network, what, scene.Objects.Count - overlay.parts + 1);
            scene.KeepActive(overlay.GameObject);
            overlay.GameObject.SetActive(true);
            overlay.StartAgain();
        }
        else
        {
            overlay = Make(scene, network, what, rewarded);
            overlay.ended = ended;
            overlay.remaining = seconds;
            overlay.Refresh();
        }

        Showing = overlay;
        overlay.previousScale = Time.TimeScale;
        Time.TimeScale = 0;
        opened();
        if (autoSkip)
        {
            overlay.Finish(AdOutcome.Skipped);
        }
    }

    /// <summary>Makes a level's panel as the level loads, hidden, with the texts it will show laid out.</summary>
    public static void Prepare(Scene scene)
    {
        if (Spare(scene) is not null || scene.FindObjectOfType<AdOverlay>() is not null)
        {
            return;
        }

        var overlay = Make(scene, 1, LevelShows[0].What, rewarded: false);
        overlay.done = true;
        overlay.GameObject.SetActive(false);
        foreach (var sponsor in overlay.words.Sponsors)
        {
            overlay.body?.Prepare(sponsor);
        }

        foreach (var (network, what) in LevelShows)
        {
            overlay.networkText?.Prepare(NetworkText(network, what));
        }

        for (var secs = 1; secs <= 10; secs++)
        {
            overlay.countdown?.Prepare(CountdownText(overlay.language, true, secs));
            overlay.countdown?.Prepare(CountdownText(overlay.language, false, secs));
        }

        overlay.countdown?.Prepare(overlay.words.RewardEarned);
        overlay.buttonText?.Prepare(overlay.words.Skip);
        overlay.buttonText?.Prepare(overlay.words.Close);
        overlay.buttonText?.Prepare(overlay.words.Wait);
    }

    // The hidden panel of this scene, if it has one; a panel that shows is not spare.
    private static AdOverlay? Spare(Scene scene)
    {
        var objects = scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.Parent is null && !o.ActiveSelf && o.Name == "Advertisement" && !o.IsDestroyed && o.GetComponent<AdOverlay>() is { } overlay)
            {
                return overlay;
            }
        }

        return null;
    }

    private static AdOverlay Make(Scene scene, int network, string what, bool rewarded)
    {
        var before = scene.Objects.Count;
        var root = Ui.Canvas("Advertisement", 100).Object;
        // Opaque: the texts of the screen behind must not show through the advertisement.
        root.AddComponent<Image>().Color = new Color(0.02f, 0.01f, 0.03f, 1f);
        root.GetComponent<UiElement>()!.RaycastTarget = true;
        var overlay = root.AddComponent<AdOverlay>();
        overlay.rewarded = rewarded;
        overlay.What = what;
        overlay.language = PanelTexts.Language;
        overlay.words = PanelTexts.Ad(overlay.language);
        overlay.Build(root, network, what, scene.Objects.Count);
        overlay.parts = scene.Objects.Count - before;
        return overlay;
    }

    private void Build(GameObject root, int network, string what, int pick)
    {
        var frame = Ui.Image("AdFrame", UiArt.Get("ad.frame")).In(root).Anchor(Anchors.At(0.5f, 0.45f)).Size(470, 640);
        Ui.Label("AdTitle", words.Title).In(frame).Anchor(Anchors.Top).At(0, 70).Size(420, 50).Style(Styles.Title.Sized(26));
        var card = Ui.Node("AdCard").In(frame).Anchor(Anchors.At(0.5f, 0.45f)).Size(410, 300).Panel(PanelLook.Dark);
        body = Ui.Label("AdBody", words.Sponsors[pick % words.Sponsors.Length]).In(card).Size(380, 220).Style(Styles.Count.Sized(30) with { Wrap = true }).Text;
        networkText = Ui.Label("AdNetwork", NetworkText(network, what)).In(frame).Anchor(Anchors.Bottom).At(0, -40)
            .Size(420, 30).Style(Styles.Note.Colored(new Color(1, 1, 1, 0.6f)) with { Size = 16 }).Text;
        countdown = Ui.Label("AdCountdown", string.Empty).In(root).Anchor(Anchors.At(0.5f, 0.82f)).Size(420, 40).Style(Styles.ButtonText with { Outline = 2.5f }).Text;

        // Esc and the pad's B press the same button: skip a video, close once the countdown is over.
        root.AddComponent<FocusGroup>().Back = Pressed;
        var close = Skin.Button("AdClose", Pressed).In(root).Anchor(Anchors.At(0.5f, 0.9f)).Size(260, 64).Look(ButtonLook.Grey);
        closeButton = close.Button;
        buttonText = Ui.Label("AdCloseText", rewarded ? words.Skip : words.Close).In(close).Size(240, 60).Style(Styles.ButtonText with { Outline = 2.5f }).Text;
    }

    // The texts of a panel shown again, as a new panel would have them.
    private void Show(int network, string what, int pick)
    {
        body!.Text = words.Sponsors[pick % words.Sponsors.Length];
        networkText!.Text = NetworkText(network, what);
        countdown!.Text = string.Empty;
        buttonText!.Text = rewarded ? words.Skip : words.Close;
        Refresh();
    }

    private static string NetworkText(int network, string what) =>
        NetworkTexts.GetOrAdd((network, what), static k => "network " + k.Item1.ToString(CultureInfo.InvariantCulture) + " · " + k.Item2);

    // As a task would count down: the first refresh as the panel starts, then one step a frame after the updates.
    public override void Start()
    {
        ticking = true;
        startedFrame = Time.FrameCount;
        Tick(first: true);
    }

    public override void LateUpdate()
    {
        if (ticking && Time.FrameCount > startedFrame)
        {
            Tick(first: false);
        }
    }

    private void Tick(bool first)
    {
        if (!first)
        {
            remaining -= Time.UnscaledDeltaTime;
        }

        if (remaining > 0 && !done)
        {
            Refresh();
            return;
        }

        // An interstitial waits for its close; a video too, so the player sees it ended.
        ticking = false;
        finishedCountdown = true;
        Refresh();
    }

    // Refreshed every frame of the overlay: each text is made once, not once a frame.
    private static readonly string?[][] CountdownTexts = [.. Enumerable.Range(0, 8).Select(_ => new string?[100])];

    private static string CountdownText(int language, bool rewarded, int secs)
    {
        var words = PanelTexts.Ad(language);
        var prefix = rewarded ? words.RewardIn : words.ClosesIn;
        if (secs >= 100)
        {
            return prefix + secs.ToString(CultureInfo.InvariantCulture);
        }

        var row = CountdownTexts[(language * 2) + (rewarded ? 1 : 0)];
        return row[secs] ??= prefix + secs.ToString(CultureInfo.InvariantCulture);
    }

    private void Refresh()
    {
        if (countdown is null || buttonText is null)
        {
            return;
        }

        var secs = (int)MathF.Ceiling(Math.Max(remaining, 0));
        countdown.Text = finishedCountdown
            ? (rewarded ? words.RewardEarned : string.Empty)
            : CountdownText(language, rewarded, secs);
        buttonText.Text = finishedCountdown ? words.Close : (rewarded ? words.Skip : words.Wait);

        // Enter that took the offer, pressed again, must not skip the video it asked for: SKIP takes no focus, only
        // a click or Esc skips, and CLOSE takes the focus once the reward is earned.
        if (closeButton is not null)
        {
            closeButton.Focusable = finishedCountdown || !rewarded;
        }
    }

    private Button? closeButton;

    private void Pressed()
    {
        if (finishedCountdown)
        {
            Finish(AdOutcome.Finished);
        }
        else if (rewarded)
        {
            Finish(AdOutcome.Skipped);
        }
    }

    /// <summary>Ends the advertisement (a viewer's skip, or a host that plays it through).</summary>
    public void Finish(AdOutcome outcome)
    {
        if (done)
        {
            return;
        }

        done = true;

        // The count still takes its last step in this frame, as the task did until the panel was gone.
        Time.TimeScale = previousScale <= 0 ? 1 : previousScale;
        if (Showing == this)
        {
            Showing = null;
        }

        GameObject.Scene?.DeactivateAtEndOfFrame(GameObject);
        var then = ended;
        ended = null;
        then?.Invoke(outcome);
    }

    /// <summary>Hosts without a player let the countdown run out and close the advertisement.</summary>
    public override void Update()
    {
        if (finishedCountdown && !done && Runtime.Current.Services.Get<AdViewer>() is { AutoClose: true })
        {
            Finish(AdOutcome.Finished);
        }
    }

    public override void OnDestroy()
    {
        if (!done)
        {
            done = true;
            Time.TimeScale = previousScale <= 0 ? 1 : previousScale;
        }

        if (Showing == this)
        {
            Showing = null;
        }
    }
}
