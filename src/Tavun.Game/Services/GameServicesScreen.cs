/*
 * Draws an opaque full-screen panel that pages through either the achievements or one
 * leaderboard's scores. Open creates the canvas, hands the component its services and list kind,
 * runs Build for the fixed parts, then records the screen in Showing. Build ends in Fill, which
 * reads the rows from the services anew and draws one page of them. Turn changes the page and
 * calls Fill again, while Close clears Showing and destroys the canvas object.
 */
using System.Collections.ObjectModel;
using System.Globalization;
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.UI;
using Tavun.Game.Localization;
using Tavun.Game.Art;
using Tavun.Game.Presentation;

namespace Tavun.Game.Services;

/// <summary>The account's own screens: the achievements (unlocked first) or the leaderboard's best scores.</summary>
public sealed class GameServicesScreen : Component
{
    private const int PerPage = 12;

    // An achievement's row carries how it is earned and the progress: fewer, taller rows.
    private const int AchievementsPerPage = 6;

    private LocalGameServices? services;
    private bool achievements;
    /// <summary>
    /// Zero-based. Turn keeps it from going below zero, and Fill caps it at the last page once the
    /// row count is known.
    /// </summary>
    private int page;
    private GameObject? list;
    private Label? pageLabel;

    public static GameServicesScreen? Showing
    {
        get => RunState.One<GameServicesScreen>().Value;
        private set => RunState.One<GameServicesScreen>().Value = value;
    }

    public static void Open(LocalGameServices services, bool achievements)
    {
        var root = Ui.Canvas(achievements ? "AchievementsScreen" : "LeaderboardScreen", 90).Object;
        root.GetComponent<UiElement>()!.RaycastTarget = true;
        root.AddComponent<Image>().Color = new Color(0.03f, 0.02f, 0.05f, 1f);
        var s = root.AddComponent<GameServicesScreen>();
        // Both fields must be set before Build, which picks the title by the list kind and calls
        // Fill; with services null, Fill returns without drawing a row.
        s.services = services;
        s.achievements = achievements;
        s.Build(root);
        Showing = s;
    }

    private void Build(GameObject root)
    {
        var box = Ui.Node("Box").In(root).Size(500, 860).Panel(PanelLook.Wood);
        var title = Ui.Label("Title", achievements ? PanelTexts.Achievements : PanelTexts.Leaderboard).In(box).Anchor(Anchors.Top).At(0, 56).Size(460, 56).Style(Styles.Title.Sized(40)).Text;

        // A longer language's title is set smaller rather than past the box.
        var wide = Runtime.Current.Ui.Measurer.Measure(title.Text, title.FontSize);
        // The limit is 12 less than the label's width of 460. A title measuring 560 at size 40 is
        // set at 40 * 448 / 560 = 32; rounding down keeps the scaled size from exceeding the
        // limit.
        if (wide > 448)
        {
            title.FontSize = MathF.Floor(title.FontSize * 448 / wide);
        }

        list = Ui.Node("List").In(box).Anchor(Anchors.Top).Pivot(Anchors.Top).At(0, 110).Size(460, 620);
        pageLabel = Ui.Label("Page", string.Empty).In(box).Anchor(Anchors.Bottom).At(0, -118).Size(200, 36).Style(Styles.ButtonText.Sized(22) with { Outline = 2.5f }).Text;
        var close = Button(box, "Close", 0.5f, -58, 220, PanelTexts.Close, Close);
        Button(box, "Prev", 0.2f, -118, 90, "<", () => Turn(-1));
        Button(box, "Next", 0.8f, -118, 90, ">", () => Turn(1));
        var focus = root.AddComponent<FocusGroup>();
        focus.Back = Close;
        focus.First = close;
        // Comes last because Fill needs both the list node and the page label made above.
        Fill();
    }

    private void Turn(int by)
    {
        // Only the lower bound is held here. With two pages, "next" on the last one makes this 2,
        // and Fill brings it back to 1.
        page = Math.Max(0, page + by);
        Fill();
    }

    private void Fill()
    {
        if (list is null || services is null)
        {
            return;
        }

        // Runs from the end because detaching a child shortens the list; counting upwards would
        // skip children.
        for (var i = list.ChildCount - 1; i >= 0; i--)
        {
            var c = list.GetChild(i);
            // Detached and hidden at once, so old rows leave the list before the new ones are
            // added, whenever the destruction itself takes effect.
            c.Transform.SetParent(null, keepWorldPosition: false);
            c.SetActive(false);
            GameObject.Scene?.Destroy(c);
        }

        var rows = new List<(string Text, string Detail, string Right, bool Lit)>();
        if (achievements)
        {
            var language = State.GamePreferences.GetLanguage();
            var ids = GameServiceIds.AchievementNames.Select(n => (Name: n, Id: GameServiceIds.Id(n)!)).ToList();
            // True sorts above false here, and the sort is stable, so both the unlocked and the
            // locked group keep the order of AchievementNames.
            foreach (var (name, id) in ids.OrderByDescending(x => services.IsUnlocked(x.Id)))
            {
                var goal = AchievementGuide.For(id);
                var unlocked = services.IsUnlocked(id);
                rows.Add((Title(name), AchievementTexts.HowToEarn(goal, language),
                    AchievementTexts.Progress(AchievementGuide.Reached(goal, services), goal.Goal, unlocked, language), unlocked));
            }
        }
        else
        {
            // Reading the scores also writes any still pending to the store. The result holds at
            // most one entry, the player's best.
            var scores = services.Scores(GameServiceIds.Configured(GameServiceIds.leaderboard_tavun_champions));
            for (var i = 0; i < scores.Count; i++)
            {
                // A best of 12500 reads "1.   12,500" in every language, as the invariant culture
                // sets the separators.
                rows.Add(((i + 1).ToString(CultureInfo.InvariantCulture) + ".   " + scores[i].ToString("N0", CultureInfo.InvariantCulture), string.Empty, string.Empty, true));
            }

            if (rows.Count == 0)
            {
                rows.Add((PanelTexts.NoScoreYet, string.Empty, string.Empty, false));
            }
        }

        var perPage = achievements ? AchievementsPerPage : PerPage;
        var rowHeight = achievements ? 98 : 50;
        // Rounds up: 13 achievements at 6 a page give (13 + 5) / 6 = 3 pages. The minimum of 1
        // keeps the cap below from making the page -1 when there are no rows.
        var pages = Math.Max(1, (rows.Count + perPage - 1) / perPage);
        page = Math.Min(page, pages - 1);
        var dim = new Color(1, 1, 1, 0.45f);
        var dimDetail = new Color(1, 1, 1, 0.72f);
        for (var i = 0; i < perPage && (page * perPage) + i < rows.Count; i++)
        {
            var (text, detail, right, lit) = rows[(page * perPage) + i];
            // The first row lies at 26 + 49 - 22 = 53 for achievements and 26 + 25 - 22 = 29 for
            // scores; the 6 taken off the height is the gap between rows.
            var row = Ui.Node("Row").In(list).Anchor(Anchors.Top).At(0, 26 + (rowHeight / 2) - 22 + (i * rowHeight)).Size(450, rowHeight - 6).Panel(PanelLook.Dark);
            if (!achievements)
            {
                Ui.Label("RowText", text).In(row).At(12, 0).Size(420, 40)
                    .Style(new TextStyle(20, lit ? Palette.Cream : dim, TextAlign.Left));
                continue;
            }

            Ui.Label("RowText", text).In(row).Anchor(Anchors.TopLeft).Pivot(Anchors.TopLeft).At(16, 8).Size(290, 30)
                .Style(new TextStyle(20, lit ? Palette.Gold : Palette.Cream, TextAlign.Left) with { Wrap = false }).Object.AddComponent<FitLabel>();
            Ui.Label("RowDetail", detail).In(row).Anchor(Anchors.TopLeft).Pivot(Anchors.TopLeft).At(16, 40).Size(418, 44)
                .Style(new TextStyle(16, lit ? Palette.Cream : dimDetail, TextAlign.Left) with { Wrap = true }).Object.AddComponent<FitText>();
            if (right.Length > 0)
            {
                // Spans 306 to 436 of the row's 450, starting just where the title ends (16 +
                // 290), so widening either label makes them overlap.
                Ui.Label("RowProgress", right).In(row).Anchor(Anchors.TopRight).Pivot(Anchors.TopRight).At(-14, 8).Size(130, 30)
                    .Style(new TextStyle(18, lit ? Palette.Gold : Palette.Cream, TextAlign.Right) with { Wrap = false }).Object.AddComponent<FitLabel>();
            }
        }

        pageLabel!.Text = (page + 1).ToString(CultureInfo.InvariantCulture) + " / " + pages.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>"achievement_a_new_hope" reads "A New Hope"; the identifiers' misspellings are not shown.</summary>
    public static string Title(string name)
    {
        var words = name.Replace("achievement_", string.Empty, StringComparison.Ordinal).Split('_', StringSplitOptions.RemoveEmptyEntries);
        // A word mapped to an empty string is dropped before joining, so "sine_soulum" gives
        // "Sine-Saloum" with no trailing space. Empty parts were removed by the split, so w[0]
        // always exists.
        return string.Join(' ', words.Select(w => Spelling.TryGetValue(w, out var right) ? right : char.ToUpperInvariant(w[0]) + w[1..]).Where(w => w.Length > 0));
    }

    /// <summary>
    /// Keys match whole lower-case words, case-sensitively.
    /// </summary>
    private static readonly ReadOnlyDictionary<string, string> Spelling = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["diciple"] = "Disciple",
        ["bandiagarg"] = "Bandiagara",
        ["bandiagard"] = "Bandiagara",
        ["escapments"] = "Escarpments",
        ["escapements"] = "Escarpments",
        ["sinesoulum"] = "Sine-Saloum",
        ["sine"] = "Sine-Saloum",
        ["soulum"] = string.Empty,
    }.AsReadOnly();

    public void Close()
    {
        // Closing a screen that a later Open has replaced leaves the newer one recorded.
        if (Showing == this)
        {
            Showing = null;
        }

        GameObject.Scene?.Destroy(GameObject);
    }

    /// <summary>
    /// The anchor sits on the parent's bottom edge, so a negative y lifts the button up from there;
    /// ax is the fraction across the width.
    /// </summary>
    private static Button Button(UiNode parent, string name, float ax, float y, float width, string text, Action click) =>
        Skin.Button(name, click).In(parent).Anchor(Anchors.At(ax, 1)).At(0, y).Size(width, 56).Look(ButtonLook.Gold)
            .Caption(text, Styles.ButtonText with { Outline = 2.5f }).Button;
}
