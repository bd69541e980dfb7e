using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Packages;
using Tavun.Engine.UI;
using Tavun.Game.Art;
using Tavun.Game.Localization;
using Tavun.Game.Menus;
using Tavun.Game.State;

namespace Tavun.Game.Scenes;

/// <summary>
/// The level select, in canvas units (540 wide, portrait): birds and energy at the top, the score panel, the grid of
/// the twenty stages, the focused stage's view with its play and buy buttons, and the energy, notice and Kiosk panels.
/// </summary>
internal static class LevelSelectScene
{
    public const string Name = "LevelSelect";
    public const int Number = 4;

    /// <summary>Birds for the energy panel's two points.</summary>
    public const int EnergyOfferPrice = 100;

    private const int Columns = 4;
    private const float CellWidth = 124;
    private const float CellHeight = 98;
    private const float GridTop = 168;

    public static void Build(Scene scene)
    {
        var sound = SoundObjects.Build();
        var camObj = Kit.Obj("Main Camera", "MainCamera", null, 0, 0, -10);
        camObj.AddComponent<Camera>().Background = Color.Hex(0x1A0C06);

        var canvas = Kit.Canvas("Canvas", 0, "Canvas");
        var bg = Kit.Fill("Background", canvas, Color.White);
        bg.GetComponent<Image>()!.Sprite = UiArt.Get("title.bg");
        Kit.Fill("Shade", canvas, new Color(0.05f, 0.02f, 0.01f, 0.35f));

        var manager = Kit.Obj("LevelManager", "Manager");
        var texts = manager.AddComponent<LevelSelectLanguageScript>();
        var clock = manager.AddComponent<TimeScript>();
        var guide = manager.AddComponent<LevelGuideScript>();
        var scores = manager.AddComponent<ScoreResetScript>();
        guide.timeScript = clock;
        guide.touchClip = Sound.GameSounds.Touch;
        scores.touchClip = Sound.GameSounds.Touch;
        guide.soundManager = sound;
        scores.soundManager = sound;

        var gridObj = Kit.UiObj("Grid", canvas, 0, 0, 0, GridTop, 540, CellHeight * 5, "Grid");
        gridObj.GetComponent<UiElement>()!.Pivot = new System.Numerics.Vector2(0, 0);
        var grid = gridObj.AddComponent<LevelGrid>();
        grid.Columns = Columns;
        guide.grid = grid;
        BuildIcons(gridObj, grid, guide, texts);

        var unlockObj = Kit.Obj("UnlockLevel", UnlcokLevelScript.ObjectTag);
        var unlock = unlockObj.AddComponent<UnlcokLevelScript>();
        unlock.MadGrid = grid;
        unlock.nakuruIcon = grid.Icons[4];
        unlock.touchClip = Sound.GameSounds.Touch;
        unlock.soundManager = sound;
        SetPrices(unlock);

        BuildTopBar(canvas, guide, scores, clock);
        BuildScorePanel(canvas, scores, texts);
        var view = LevelSelectPanels.BuildView(canvas, grid, unlock);
        _ = view;

        var notice = LevelSelectPanels.BuildNotice(canvas, texts);
        guide.notEnoughBirdsNotice = notice;
        unlock.notEnoughBirdsNotice = notice;
        var energy = LevelSelectPanels.BuildEnergyPanel(canvas, guide, texts);
        guide.energyUI = energy;
        var kiosk = LevelSelectPanels.BuildKioskPrompt(canvas, scores, texts);
        scores.kioskPrompt = kiosk;

        var escape = manager.AddComponent<MenuEscape>();
        escape.grid = grid;
        escape.panels.Add(energy);
        escape.panels.Add(kiosk);
        escape.panels.Add(notice);
        escape.back = scores.MainMenu;
        _ = scene;
    }

    private static void BuildIcons(GameObject gridObj, LevelGrid grid, LevelGuideScript guide, LevelSelectLanguageScript texts)
    {
        var marker = Kit.UiObj("Focus", gridObj, 0, 0, 0, 0, CellWidth - 2, CellHeight - 2);
        Kit.Image(marker, UiArt.Button(122, 96, "gold"));
        grid.FocusMarker = marker.GetComponent<UiElement>();

        var stages = StageTable.All;
        for (var i = 0; i < stages.Count; i++)
        {
            var stage = stages[i];
            var x = 22 + (CellWidth * (i % Columns)) + (CellWidth / 2);
            var y = (CellHeight * (i / Columns)) + (CellHeight / 2);
            var o = Kit.UiObj("Level" + (i + 1), gridObj, 0, 0, x, y, CellWidth - 12, CellHeight - 12);
            Kit.Image(o, DestinationPictures.Icon(stage.LoadingPicture), Color.White, raycast: true);
            o.AddComponent<Button>();
            var icon = o.AddComponent<LevelIcon>();
            icon.Index = stage.Index;
            icon.LevelName = stage.Scene;
            grid.Add(icon);
            texts.icons[i] = icon;

            var badge = Kit.UiObj("Number", o, 0, 0, 18, 16, 34, 28);
            Kit.Image(badge, UiArt.Panel(34, 28, "dark"));
            Kit.Text(badge, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 20, Palette.Gold);

            var locked = Kit.UiObj("Locked", o, 0.5f, 0.5f, 0, 0, CellWidth - 12, CellHeight - 12);
            Kit.Image(locked, null, new Color(0.06f, 0.03f, 0.08f, 0.62f));
            var lockIcon = Kit.UiObj("LockIcon", locked, 0.5f, 0.5f, 0, 4, 44, 44);
            Kit.Image(lockIcon, UiArt.Get("icon.lock")).PreserveAspect = true;

            var done = Kit.UiObj("Completed", o, 1, 0, -18, 16, 32, 32);
            Kit.Image(done, UiArt.Get("icon.tick")).PreserveAspect = true;
            var marks = o.AddComponent<LevelIconMarks>();
            marks.icon = icon;
            marks.locked = locked;
            marks.completed = done;
            marks.unbought = stage.BoughtKey;

            switch (i)
            {
                case 0:
                    guide.tutLevel1 = icon;
                    break;
                case 1:
                    guide.tutLevel2 = icon;
                    break;
                case 2:
                    guide.tutLevel3 = icon;
                    break;
                case 3:
                    guide.tutLevel4 = icon;
                    break;
                case 19:
                    guide.finalLevel = icon;
                    break;
            }
        }
    }

    // The prices come from the stage table; the component keeps them in its own fields, as the screen shows them.
    private static void SetPrices(UnlcokLevelScript u)
    {
        int P(int index) => StageTable.All[index].Price;
        (u.Level3Cost, u.Level4Cost, u.Level5Cost, u.Level6Cost, u.Level7Cost) = (P(6), P(7), P(8), P(9), P(10));
        (u.Level8Cost, u.Level9Cost, u.Level10Cost, u.Level11Cost) = (P(11), P(12), P(13), P(14));
        (u.Level12Cost, u.Level13Cost, u.Level14Cost, u.Level15Cost) = (P(15), P(16), P(17), P(18));
    }

    private static void BuildTopBar(GameObject canvas, LevelGuideScript guide, ScoreResetScript scores, TimeScript clock)
    {
        Kit.Button("Back", canvas, 0, 0, 44, 44, 60, 60, UiArt.Button(60, 60, "gold"), scores.MainMenu, null, UiArt.Get("icon.home"));
        Kit.Button("Kiosk", canvas, 0, 0, 112, 44, 60, 60, UiArt.Button(60, 60, "blue"), scores.IngameShop, null, UiArt.Get("icon.shop"));

        var birds = Kit.UiObj("Birds", canvas, 0, 0, 236, 44, 160, 48);
        Kit.Image(birds, UiArt.Panel(160, 48, "dark"));
        var birdIcon = Kit.UiObj("BirdIcon", birds, 0, 0.5f, 26, 0, 40, 40);
        Kit.Image(birdIcon, UiArt.Get("icon.bird")).PreserveAspect = true;
        scores.GainedScoreText = Kit.TextObj("BirdCount", birds, "0", 0, 0.5f, 98, 0, 104, 40, 28, Palette.Gold);

        var energy = Kit.UiObj("Energy", canvas, 1, 0, -132, 44, 170, 48);
        Kit.Image(energy, UiArt.Panel(170, 48, "dark"));
        var bolt = Kit.UiObj("EnergyIcon", energy, 0, 0.5f, 24, 0, 40, 40);
        Kit.Image(bolt, UiArt.Get("icon.energy")).PreserveAspect = true;
        guide.energyText = Kit.TextObj("EnergyCount", energy, "0", 0, 0.5f, 70, 0, 56, 40, 28, Palette.Gold);
        var countdownBg = Kit.UiObj("CountdownBG", energy, 1, 0.5f, -40, 0, 70, 34);
        Kit.Image(countdownBg, UiArt.Panel(70, 34, "paper"));
        clock.countDown = Kit.Text(Kit.UiObj("Countdown", countdownBg, 0.5f, 0.5f, 0, 0, 70, 34), "10:00", 20, Palette.Ink, TextAlign.Center, 0);
        clock.countDownBG = countdownBg;
        Kit.Button("MoreEnergy", canvas, 1, 0, -26, 44, 40, 40, UiArt.Button(40, 40, "green"), guide.EnergyUISwitch, null, UiArt.Get("icon.plus"));
    }

    private static void BuildScorePanel(GameObject canvas, ScoreResetScript scores, LevelSelectLanguageScript texts)
    {
        var panel = Kit.UiObj("ScorePanel", canvas, 0.5f, 0, 0, 120, 510, 72);
        Kit.Image(panel, UiArt.Panel(510, 72, "wood"));
        var trophy = Kit.UiObj("Trophy", panel, 0, 0.5f, 34, 0, 44, 44);
        Kit.Image(trophy, UiArt.Get("icon.trophy")).PreserveAspect = true;
        texts.highScoreText1 = Kit.TextObj("HighScoreTitle", panel, "HIGHSCORE", 0, 0.5f, 140, -14, 180, 26, 17, Palette.Cream);
        scores.PlayerHighScoreText = Kit.TextObj("HighScore", panel, "0", 0, 0.5f, 140, 14, 180, 30, 26, Palette.Gold);
        texts.scoretoBeatText = Kit.TextObj("ScoreToBeatTitle", panel, "SCORE TO BEAT", 1, 0.5f, -125, -14, 240, 26, 17, Palette.Cream);
        scores.PlayerScoreToBeat = Kit.TextObj("ScoreToBeat", panel, "1000", 1, 0.5f, -125, 14, 240, 30, 26, Palette.Gold);
    }
}
