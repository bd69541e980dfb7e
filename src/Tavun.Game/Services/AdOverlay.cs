using System.Collections;
using System.Globalization;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.UI;
using Tavun.Game.Scenes;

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
        var root = new GameObject("Advertisement");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = 100;
        var el = root.AddComponent<UiElement>();
        el.Stretch = true;
        el.RaycastTarget = true;
        root.AddComponent<Image>().Color = new Color(0.02f, 0.01f, 0.03f, 0.94f);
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
        var frame = Kit.UiObj("AdFrame", root, 0.5f, 0.45f, 0, 0, 470, 640);
        frame.AddComponent<Image>().Sprite = Art.UiArt.Get("ad.frame");
        var title = Kit.UiObj("AdTitle", frame, 0.5f, 0, 0, 70, 420, 50);
        Kit.Text(title, "ADVERTISEMENT", 26, Color.Hex(0xFFD54A));
        var card = Kit.UiObj("AdCard", frame, 0.5f, 0.45f, 0, 0, 410, 300);
        card.AddComponent<Image>().Sprite = Art.UiArt.Panel(410, 300, "dark");
        var body = Kit.UiObj("AdBody", card, 0.5f, 0.5f, 0, 0, 380, 220);
        var l = Kit.Text(body, Sponsors[pick % Sponsors.Length], 30, Color.Hex(0xFFF4DC));
        l.Wrap = true;
        var net = Kit.UiObj("AdNetwork", frame, 0.5f, 1, 0, -40, 420, 30);
        Kit.Text(net, "network " + network.ToString(CultureInfo.InvariantCulture) + " · " + what, 16, new Color(1, 1, 1, 0.6f));
        var count = Kit.UiObj("AdCountdown", root, 0.5f, 0.82f, 0, 0, 420, 40);
        countdown = Kit.Text(count, string.Empty, 26, Color.White);
        var button = Kit.UiObj("AdClose", root, 0.5f, 0.9f, 0, 0, 260, 64);
        button.AddComponent<Image>().Sprite = Art.UiArt.Button(260, 64, "grey");
        button.GetComponent<UiElement>()!.RaycastTarget = true;
        var b = button.AddComponent<Button>();
        b.Clicked += Pressed;
        var bt = Kit.UiObj("AdCloseText", button, 0.5f, 0.5f, 0, 0, 240, 60);
        buttonText = Kit.Text(bt, rewarded ? "SKIP" : "CLOSE", 26, Color.White);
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

    private void Refresh()
    {
        if (countdown is null || buttonText is null)
        {
            return;
        }

        var secs = (int)MathF.Ceiling(Math.Max(remaining, 0));
        countdown.Text = finishedCountdown
            ? (rewarded ? "Reward earned!" : string.Empty)
            : (rewarded ? "Reward in " : "Closes in ") + secs.ToString(CultureInfo.InvariantCulture);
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
