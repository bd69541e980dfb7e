using System.Globalization;
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.UI;
using Tavun.Game.Scenes;
using Tavun.Game.Art;

namespace Tavun.Game.Services;

/// <summary>The account's own screens: the achievements (unlocked first) or the leaderboard's best scores.</summary>
public sealed class GameServicesScreen : Component
{
    private const int PerPage = 12;

    private LocalGameServices? services;
    private bool achievements;
    private int page;
    private GameObject? list;
    private Label? pageLabel;

    public static GameServicesScreen? Showing { get; private set; }

    public static void Open(Scene scene, LocalGameServices services, bool achievements)
    {
        var root = new GameObject(achievements ? "AchievementsScreen" : "LeaderboardScreen");
        root.AddComponent<Canvas>().SortOrder = 90;
        var el = root.AddComponent<UiElement>();
        el.Stretch = true;
        el.RaycastTarget = true;
        root.AddComponent<Image>().Color = new Color(0.03f, 0.02f, 0.05f, 0.9f);
        var s = root.AddComponent<GameServicesScreen>();
        s.services = services;
        s.achievements = achievements;
        s.Build(root);
        Showing = s;
        _ = scene;
    }

    private void Build(GameObject root)
    {
        var box = Kit.UiObj("Box", root, 0.5f, 0.5f, 0, 0, 500, 860);
        box.AddComponent<Image>().Sprite = UiArt.Panel(500, 860, "wood");
        Kit.Text(Kit.UiObj("Title", box, 0.5f, 0, 0, 56, 460, 56), achievements ? "ACHIEVEMENTS" : "LEADERBOARD", 40, Color.Hex(0xFFD54A));
        list = Kit.UiObj("List", box, 0.5f, 0, 0, 110, 460, 620);
        list.GetComponent<UiElement>()!.Pivot = new Vector2(0.5f, 0);
        pageLabel = Kit.Text(Kit.UiObj("Page", box, 0.5f, 1, 0, -118, 200, 36), string.Empty, 22, Color.White);
        Button(box, "Prev", 0.2f, -118, "<", () => Turn(-1));
        Button(box, "Next", 0.8f, -118, ">", () => Turn(1));
        Button(box, "Close", 0.5f, -58, "CLOSE", Close);
        Fill();
    }

    private void Turn(int by)
    {
        page = Math.Max(0, page + by);
        Fill();
    }

    private void Fill()
    {
        if (list is null || services is null)
        {
            return;
        }

        for (var i = list.ChildCount - 1; i >= 0; i--)
        {
            var c = list.GetChild(i);
            c.Transform.SetParent(null, keepWorldPosition: false);
            c.SetActive(false);
            GameObject.Scene?.Destroy(c);
        }

        var rows = new List<(string Text, bool Lit)>();
        if (achievements)
        {
            var ids = GameServiceIds.AchievementNames.Select(n => (Name: n, Id: (string)typeof(GameServiceIds).GetField(n)!.GetValue(null)!)).ToList();
            foreach (var (name, id) in ids.OrderByDescending(x => services.IsUnlocked(x.Id)))
            {
                rows.Add((Title(name), services.IsUnlocked(id)));
            }
        }
        else
        {
            var scores = services.Scores(GameServiceIds.leaderboard_tavun_champions);
            for (var i = 0; i < scores.Count; i++)
            {
                rows.Add(((i + 1).ToString(CultureInfo.InvariantCulture) + ".   " + scores[i].ToString("N0", CultureInfo.InvariantCulture), true));
            }

            if (rows.Count == 0)
            {
                rows.Add(("No score yet: wake a lion!", false));
            }
        }

        var pages = Math.Max(1, (rows.Count + PerPage - 1) / PerPage);
        page = Math.Min(page, pages - 1);
        for (var i = 0; i < PerPage && (page * PerPage) + i < rows.Count; i++)
        {
            var (text, lit) = rows[(page * PerPage) + i];
            var row = Kit.UiObj("Row", list, 0.5f, 0, 0, 26 + (i * 50), 450, 44);
            row.AddComponent<Image>().Sprite = UiArt.Panel(450, 44, "dark");
            var l = Kit.Text(Kit.UiObj("RowText", row, 0.5f, 0.5f, 12, 0, 420, 40), text, 20, lit ? Color.Hex(0xFFF4DC) : new Color(1, 1, 1, 0.45f));
            l.Align = TextAlign.Left;
        }

        pageLabel!.Text = (page + 1).ToString(CultureInfo.InvariantCulture) + " / " + pages.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>"achievement_a_new_hope" reads "A New Hope".</summary>
    public static string Title(string name)
    {
        var words = name.Replace("achievement_", string.Empty, StringComparison.Ordinal).Split('_', StringSplitOptions.RemoveEmptyEntries);
        return string.Join(' ', words.Select(w => char.ToUpperInvariant(w[0]) + w[1..]));
    }

    public void Close()
    {
        if (Showing == this)
        {
            Showing = null;
        }

        GameObject.Scene?.Destroy(GameObject);
    }

    public override void Update()
    {
        if (Tavun.Engine.Input.Input.GetKeyDown(Tavun.Engine.Input.Key.Escape))
        {
            Close();
        }
    }



    private static void Button(GameObject parent, string name, float ax, float y, string text, Action click)
    {
        var o = Kit.UiObj(name, parent, ax, 1, 0, y, name == "Close" ? 220 : 90, 56);
        o.AddComponent<Image>().Sprite = UiArt.Button(name == "Close" ? 220 : 90, 56, "gold");
        o.GetComponent<UiElement>()!.RaycastTarget = true;
        o.AddComponent<Button>().Clicked += click;
        Kit.Text(Kit.UiObj(name + "Text", o, 0.5f, 0.5f, 0, 0, 200, 50), text, 26, Color.White);
    }
}
