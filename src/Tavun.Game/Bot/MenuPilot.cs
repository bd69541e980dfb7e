using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Packages;
using Tavun.Engine.UI;
using Tavun.Game.Menus;
using Tavun.Game.Player;
using Tavun.Game.State;

namespace Tavun.Game.Bot;

/// <summary>
/// Goes through the menus as a new player would: on the level select it buys the next location once the birds cover
/// it, spends birds in the Kiosk on the cheapest upgrade it can afford, tops up energy when it runs out and birds
/// allow, and plays the first stage it has not completed; after a level it returns to the level select. It only
/// says where to click; the autopilot clicks there, so the menus see a player's pointer.
/// </summary>
public sealed class MenuPilot
{
    /// <summary>Frames a player takes to look at a screen before pressing something on it.</summary>
    public const int LookFrames = 24;

    private readonly Runtime runtime;
    private readonly List<Button> buttons = new(64);
    private int wait;
    private string lastScene = string.Empty;
    private bool shopped;
    private int reserved;
    private bool fromMenus;

    public MenuPilot(Runtime runtime)
    {
        this.runtime = runtime;
    }

    /// <summary>Stages played from the level select so far.</summary>
    public int Plays { get; private set; }

    /// <summary>Locations bought with birds so far.</summary>
    public int Purchases { get; private set; }

    /// <summary>
    /// True when the frame belongs to the menus (the caller then does nothing else); <paramref name="click"/> is where
    /// to click, if anywhere.
    /// </summary>
    public bool Drive(Scene scene, out Vector2? click)
    {
        click = null;
        if (scene.Name != lastScene)
        {
            lastScene = scene.Name;
            wait = LookFrames;
        }

        switch (scene.Name)
        {
            case LevelSelectSceneName:
                fromMenus = true;
                return Look() || LevelSelect(scene, out click);
            case ShopSceneName:
                fromMenus = true;
                return Look() || Shop(out click);
            case "Loading":
            case "LoadingScreen":
                return true;
        }

        // A run started on a level stays there; one that came from the menus goes back to them.
        return fromMenus && AfterLevel(scene, out click);
    }

    private const string LevelSelectSceneName = "LevelSelect";
    private const string ShopSceneName = "Achievments";

    private bool Look() => wait-- > 0;

    private bool LevelSelect(Scene scene, out Vector2? click)
    {
        // A costly location asks before the birds go: the autopilot meant to buy it.
        click = Press("CloseNotice") ?? Press("CloseEnergyFull") ?? Press("CloseKiosk") ?? Press("BuyYes");
        if (click is not null)
        {
            return Pressed();
        }

        var birds = GamePreferences.GetGainedCoins();
        var energy = GamePreferences.GetPlayerEnergyState();
        var grid = scene.FindWithTag("Grid")?.GetComponent<LevelGrid>();
        var target = grid is null ? null : Next(grid);
        if (Visible("BuyEnergy"))
        {
            // Energy for one more play, and only from birds the next purchase does not need: otherwise the clock.
            var buy = energy < EnergyRules.PlayCost && SpareBirds(target, birds) > LevelGuideScript.EnergyOfferPrice
                && EnergyRules.RefuseOffer(energy, birds, LevelGuideScript.EnergyOfferPrice) == OfferRefusal.None;
            click = buy ? Press("BuyEnergy") : Press("CloseEnergy");
            return Pressed();
        }

        if (grid is null || target is null)
        {
            return true;
        }

        // The next location comes first: upgrades get only the birds beyond its price.
        var reserve = StageTable.All[target.Index] is { BoughtKey: { } next } s && runtime.Store.GetInt(next) != 1 ? s.Price : 0;
        if (!shopped && birds - reserve >= ShopManager.UpgradePrice(CheapestLevel()))
        {
            shopped = true;
            reserved = reserve;
            click = Press("Kiosk");
            return Pressed();
        }

        var stage = StageTable.All[target.Index];
        if (stage.BoughtKey is { } key && runtime.Store.GetInt(key) != 1)
        {
            if (birds < stage.Price)
            {
                // Not yet: play the stages already open for birds instead.
                target = LastPlayable(grid) ?? target;
            }
            else
            {
                click = grid.FocusedIcon == target ? Press("Buy") : Press("Level" + (target.Index + 1));
                Purchases += grid.FocusedIcon == target && click is not null ? 1 : 0;
                return Pressed();
            }
        }

        var free = StageTable.PlaysWithoutEnergy(target.LevelName);
        if (!free && energy < EnergyRules.PlayCost)
        {
            click = SpareBirds(target, birds) > LevelGuideScript.EnergyOfferPrice ? Press("MoreEnergy") : null;

            // Otherwise the clock will bring energy back.
            return Pressed();
        }

        click = grid.FocusedIcon == target ? Press("Play") : Press("Level" + (target.Index + 1));
        if (grid.FocusedIcon == target && click is not null)
        {
            Plays++;
            shopped = false;
        }

        return Pressed();
    }

    private bool Shop(out Vector2? click)
    {
        click = Press("CloseNotice") ?? Press("CloseGift");
        if (click is not null)
        {
            return Pressed();
        }

        var birds = GamePreferences.GetGainedCoins() - reserved;
        var (track, level) = Cheapest();
        click = level < ShopManager.LevelCap && birds >= ShopManager.UpgradePrice(level) ? Press(track + "Buy") : Press("Back");
        return Pressed();
    }

    /// <summary>Back to the level select from a finished level, or from a retry that found no energy.</summary>
    private bool AfterLevel(Scene scene, out Vector2? click)
    {
        click = null;
        var p = scene.FindWithTag("Player")?.GetComponent<PlayerScript>();
        if (p is null)
        {
            return false;
        }

        var done = p.awakenBG is { ActiveInHierarchy: true };
        var noEnergy = scene.FindWithTag("Manager")?.GetComponent<LevelManager>()?.moreEnergy is { ActiveInHierarchy: true };

        // A run lost in a stage already won: back to the level select, where the birds may buy the next one, rather
        // than another try at a stage that gives nothing new. A run lost in a stage not yet won goes there too when
        // the birds buy an upgrade, which the next try then has.
        var runOver = p.endScoreBG is { ActiveInHierarchy: true };
        var cheapest = CheapestLevel();
        var lostReplay = runOver && (Tavun.Engine.Packages.LevelSelect.Instance.IsCompleted(scene.Name)
            || (cheapest < ShopManager.LevelCap && GamePreferences.GetGainedCoins() >= ShopManager.UpgradePrice(cheapest)));
        if (!done && !noEnergy && !lostReplay)
        {
            wait = LookFrames * 3;
            return false;
        }

        if (Look())
        {
            return true;
        }

        // Out of energy for a retry: the panel's way to the level select's energy offer, where birds or the clock refill it.
        click = noEnergy ? Press("BuyEnergy") : Press("Levels");
        if (lostReplay && click is null)
        {
            return false;
        }

        return Pressed();
    }

    /// <summary>The first stage not completed that the player can open, or null when all are done.</summary>
    private LevelIcon? Next(LevelGrid grid)
    {
        foreach (var icon in grid.Icons)
        {
            if (!icon.IsCompleted && !icon.IsLocked && runtime.SceneManager.Exists(icon.LevelName))
            {
                return icon;
            }
        }

        return LastPlayable(grid);
    }

    private LevelIcon? LastPlayable(LevelGrid grid)
    {
        LevelIcon? last = null;
        foreach (var icon in grid.Icons)
        {
            var stage = StageTable.All[icon.Index];
            var bought = stage.BoughtKey is not { } key || runtime.Store.GetInt(key) == 1;
            if (!icon.IsLocked && bought && runtime.SceneManager.Exists(icon.LevelName))
            {
                last = icon;
            }
        }

        return last;
    }

    private static int CheapestLevel() => Cheapest().Level;

    /// <summary>Birds beyond what the next purchase needs: the next location's price, else the cheapest upgrade.</summary>
    private int SpareBirds(LevelIcon? target, int birds)
    {
        if (target is not null && StageTable.All[target.Index] is { BoughtKey: { } key } s && runtime.Store.GetInt(key) != 1)
        {
            return birds - s.Price;
        }

        var level = CheapestLevel();
        return level < ShopManager.LevelCap ? birds - ShopManager.UpgradePrice(level) : birds;
    }

    /// <summary>The track with the lowest level, health first on a tie.</summary>
    private static (string Track, int Level) Cheapest()
    {
        var best = ("Health", GamePreferences.GetHealthLevelstate());
        best = Lower(best, "Angaza", GamePreferences.GetTeleportLevelState());
        best = Lower(best, "Shield", GamePreferences.GetShieldLevelState());
        return Lower(best, "X2Coin", GamePreferences.Getx2CoinLevelState());

        static (string, int) Lower((string, int) best, string track, int level) => level < best.Item2 ? (track, level) : best;
    }

    private bool Pressed()
    {
        wait = LookFrames;
        return true;
    }

    private bool Visible(string name)
    {
        buttons.Clear();
        UiScreen.Buttons(runtime.Ui, buttons);
        foreach (var b in buttons)
        {
            if (b.GameObject.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The screen point of a pressable button's centre, or null when it is not there.</summary>
    private Vector2? Press(string name)
    {
        buttons.Clear();
        UiScreen.Buttons(runtime.Ui, buttons);
        Button? b = null;
        foreach (var x in buttons)
        {
            if (x.GameObject.Name == name)
            {
                b = x;
            }
        }

        var el = b?.GetComponent<UiElement>();
        var canvas = el?.Canvas;
        return el is null || canvas is null ? null : canvas.CanvasToScreen(el.Rect.Center);
    }
}
