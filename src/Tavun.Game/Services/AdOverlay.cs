using System.Collections;
using System.Globalization;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.UI;
using Tavun.Game.Art;
using Tavun.Game.Menus;

namespace Tavun.Game.Services;

/// <summary>
/// The simulated advertisement: a full-screen panel over the game with a countdown. The game is paused while it shows.
/// A rewarded video can be skipped before its end (no reward); once the countdown ends it can be closed, finished.
/// </summary>
public sealed class AdOverlay : Component
{
    private static readonly string[] Sponsors =
    [
        "SAVANNA SAFARI PARK\nSee the lions at dawn!",
        "KIBO COFFEE\nGrown on the slopes of Kilimanjaro",
        "MAMA NJERI'S KITCHEN\nFresh chapati every morning",
        "ZAMBEZI RIVER TOURS\nRide the thundering smoke",
    ];

    private Action<AdOutcome>? ended;
    private float previousScale = 1f;
    private Label? countdown;
    private Label? buttonText;
    private float remaining;
    private bool done;
    private bool rewarded;
    private bool finishedCountdown;

    /// <summary>The overlay now showing, if any.</summary>
    public static AdOverlay? Showing { get; private set; }

    public string What { get; private set; } = string.Empty;

    public static void Open(Scene scene, int network, string what, bool rewarded, float seconds, bool autoSkip, Action opened, Action<AdOutcome> ended)
    {
        var root = Ui.Canvas("Advertisement", 100).Object;
        // Opaque: the texts of the screen behind must not show through the advertisement.
        root.AddComponent<Image>().Color = new Color(0.02f, 0.01f, 0.03f, 1f);
        root.GetComponent<UiElement>()!.RaycastTarget = true;
        var overlay = root.AddComponent<AdOverlay>();
        overlay.ended = ended;
        overlay.rewarded = rewarded;
        overlay.remaining = seconds;
        overlay.What = what;
        overlay.Build(root, network, what, scene.Objects.Count);
        Showing = overlay;
        overlay.previousScale = Time.TimeScale;
        Time.TimeScale = 0;
        opened();
        if (autoSkip)
        {
            overlay.Finish(AdOutcome.Skipped);
        }
    }

    private void Build(GameObject root, int network, string what, int pick)
    {
        var frame = Ui.Image("AdFrame", UiArt.Get("ad.frame")).In(root).Anchor(Anchors.At(0.5f, 0.45f)).Size(470, 640);
        Ui.Label("AdTitle", "ADVERTISEMENT").In(frame).Anchor(Anchors.Top).At(0, 70).Size(420, 50).Style(Styles.Title.Sized(26));
        var card = Ui.Node("AdCard").In(frame).Anchor(Anchors.At(0.5f, 0.45f)).Size(410, 300).Panel(PanelLook.Dark);
        Ui.Label("AdBody", Sponsors[pick % Sponsors.Length]).In(card).Size(380, 220).Style(Styles.Count.Sized(30) with { Wrap = true });
        Ui.Label("AdNetwork", "network " + network.ToString(CultureInfo.InvariantCulture) + " · " + what).In(frame).Anchor(Anchors.Bottom).At(0, -40)
            .Size(420, 30).Style(Styles.Note.Colored(new Color(1, 1, 1, 0.6f)) with { Size = 16 });
        countdown = Ui.Label("AdCountdown", string.Empty).In(root).Anchor(Anchors.At(0.5f, 0.82f)).Size(420, 40).Style(Styles.ButtonText with { Outline = 2.5f }).Text;

        // Esc and the pad's B press the same button: skip a video, close once the countdown is over.
        root.AddComponent<FocusGroup>().Back = Pressed;
        var close = Skin.Button("AdClose", Pressed).In(root).Anchor(Anchors.At(0.5f, 0.9f)).Size(260, 64).Look(ButtonLook.Grey);
        buttonText = Ui.Label("AdCloseText", rewarded ? "SKIP" : "CLOSE").In(close).Size(240, 60).Style(Styles.ButtonText with { Outline = 2.5f }).Text;
        Refresh();
    }

    public override void Start() => StartCoroutine(Countdown());

    private IEnumerator Countdown()
    {
        while (remaining > 0 && !done)
        {
            Refresh();
            yield return null;
            remaining -= Time.UnscaledDeltaTime;
        }

        finishedCountdown = true;
        Refresh();
        if (!rewarded && !done)
        {
            // An interstitial waits for its close; a video too, so the player sees it ended.
            yield break;
        }
    }

    // Refreshed every frame of the overlay: each text is made once, not once a frame.
    private static readonly string?[][] CountdownTexts = [new string?[100], new string?[100]];

    private static string CountdownText(bool rewarded, int secs)
    {
        var prefix = rewarded ? "Reward in " : "Closes in ";
        if (secs >= 100)
        {
            return prefix + secs.ToString(CultureInfo.InvariantCulture);
        }

        var row = CountdownTexts[rewarded ? 1 : 0];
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
            ? (rewarded ? "Reward earned!" : string.Empty)
            : CountdownText(rewarded, secs);
        buttonText.Text = finishedCountdown ? "CLOSE" : (rewarded ? "SKIP" : "WAIT");
    }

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
        Time.TimeScale = previousScale <= 0 ? 1 : previousScale;
        if (Showing == this)
        {
            Showing = null;
        }

        GameObject.Scene?.Destroy(GameObject);
        ended?.Invoke(outcome);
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
