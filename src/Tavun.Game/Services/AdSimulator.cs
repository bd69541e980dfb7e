using Tavun.Engine.Core;

namespace Tavun.Game.Services;

/// <summary>
/// Local stand-ins for the three advertising networks. Each network's fill comes from the store key
/// "AdSim.Network1" … "AdSim.Network3" ("fill", "fail" or "never"), else from settings.json ("ads.network1" …), else
/// fill. Loads and results arrive on the main thread a few frames later, as a real client's would. A shown
/// advertisement is a full-screen in-game panel with a countdown that the player can skip; hosts without a player
/// ("AdSim.Viewer" = "skip") skip it, otherwise it runs to its end.
/// </summary>
public sealed class AdSimulator
{
    private readonly Runtime runtime;
    private readonly GameSettings settings;
    private readonly CallbackQueue queue;

    public AdSimulator(Runtime runtime, GameSettings settings, CallbackQueue queue)
    {
        this.runtime = runtime;
        this.settings = settings;
        this.queue = queue;

        // The request and log lines of the advertisements the game asks for, made at start-up rather than at the
        // first death or den of a session.
        foreach (var what in KnownRequests)
        {
            for (var network = 1; network <= 3; network++)
            {
                _ = Line(string.Empty, network, ": load ", what);
                _ = Line(string.Empty, network, ": show ", what);
                _ = Line("ads: network ", network, " shows ", what);
            }
        }

        AdEvents.Prepare();
    }

    private static readonly string[] KnownRequests =
        ["interstitial", "rewarded video", "continue video", "gift video", "banner", "rewarded", "gift", "popup", "rewarded-levels", "rewarded-shop"];

    /// <summary>Every request made, in order ("network: what"), for tests and the log.</summary>
    public List<string> Requests { get; } = new(256);

    public static AdSimulator? Instance => Runtime.TryCurrent?.Services.Get<AdSimulator>();

    private static readonly string[] StoreKeys = ["AdSim.Network0", "AdSim.Network1", "AdSim.Network2", "AdSim.Network3"];
    private static readonly string[] SettingKeys = ["ads.network0", "ads.network1", "ads.network2", "ads.network3"];

    // The request lines, made once each: an advertisement shown in play makes no garbage.
    private static readonly SharedMemo<(string, int, string, string), string> Lines = new();

    public AdFill FillOf(int network)
    {
        var known = network >= 0 && network < StoreKeys.Length;
        var key = known ? StoreKeys[network] : "AdSim.Network" + network;
        var v = runtime.Store.HasKey(key) ? runtime.Store.GetString(key) : settings.Get(known ? SettingKeys[network] : "ads.network" + network, "fill");
        var fill = v.AsSpan().Trim();
        return fill.Equals("fail", StringComparison.OrdinalIgnoreCase) ? AdFill.Fail
            : fill.Equals("never", StringComparison.OrdinalIgnoreCase) ? AdFill.Never
            : AdFill.Fill;
    }

    private static string Line(string prefix, int network, string kind, string what) =>
        Lines.GetOrAdd((prefix, network, kind, what), static k => k.Item1 + k.Item2 + k.Item3 + k.Item4);

    /// <summary>Seconds a shown advertisement runs before it can finish.</summary>
    public float Seconds(bool rewarded) => rewarded
        ? settings.GetFloat("ads.videoSeconds", 5f, 0f, MaxSeconds)
        : settings.GetFloat("ads.interstitialSeconds", 3f, 0f, MaxSeconds);

    /// <summary>The longest advertisement settings.json may ask for; a real one lasts half a minute at most.</summary>
    public const float MaxSeconds = 60f;

    public bool AutoSkip => runtime.Store.GetString("AdSim.Viewer").Equals("skip", StringComparison.OrdinalIgnoreCase);

    /// <summary>A load: calls back loaded or failed after a few frames, or never.</summary>
    public void Load(int network, string what, Action loaded, Action failed)
    {
        Requests.Add(Line(string.Empty, network, ": load ", what));
        switch (FillOf(network))
        {
            case AdFill.Fill:
                Later(loaded);
                break;
            case AdFill.Fail:
                Later(failed);
                break;
        }
    }

    /// <summary>Shows an advertisement; the opening and the end are reported through the callbacks.</summary>
    public void Show(int network, string what, bool rewarded, Action opened, Action<AdOutcome> ended)
    {
        Requests.Add(Line(string.Empty, network, ": show ", what));
        runtime.Log(Line("ads: network ", network, " shows ", what));
        var fill = FillOf(network);
        if (fill == AdFill.Never)
        {
            return;
        }

        if (fill == AdFill.Fail)
        {
            Fail(ended);
            return;
        }

        var scene = runtime.SceneManager.Active;
        if (scene is null)
        {
            Fail(ended);
            return;
        }

        AdOverlay.Open(scene, network, what, rewarded, Seconds(rewarded), AutoSkip, opened, ended);
    }

    public void Later(Action callback) => queue.Later(callback);

    // Apart, so the closure is made only for a failure: one over the parameter would be made at every show.
    private void Fail(Action<AdOutcome> ended) => Later(() => ended(AdOutcome.Failed));
}
