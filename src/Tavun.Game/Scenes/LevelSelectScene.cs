/*
 * Assembles the stage-selection screen in code: Build makes the sound objects, the camera and one
 * manager object carrying four scripts, then lays out the canvas and hands the scripts the widgets
 * and panels they work with. The private helpers return nothing; they pass results on by filling
 * fields of the scripts and the grid they are given. Later siblings draw over earlier ones, so the
 * order of calls is also the stacking order. The order carries data too: the icons must be in the
 * grid before the unlock component takes one, and the buy button is copied only after the panels
 * are built.
 */
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Packages;
using Tavun.Engine.UI;
using Tavun.Game.Art;
using Tavun.Game.Localization;
using Tavun.Game.Menus;
using Tavun.Game.Presentation;
using Tavun.Game.State;
using static Tavun.Engine.UI.Anchors;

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
    public const int EnergyOfferPrice = LevelGuideScript.EnergyOfferPrice;

    private const int Columns = 4;
    /// <summary>
    /// Four cells of 124 make 496, and the 22-unit margin BuildIcons leaves on either side brings
    /// the row to the canvas width of 540. A change to this or to the column count means working
    /// out that margin again.
    /// </summary>
    private const float CellWidth = 124;
    private const float CellHeight = 98;
    /// <summary>
    /// The score panel above ends at 156 (centre 120 plus half of 72), which leaves 12 units of
    /// air.
    /// </summary>
    private const float GridTop = 168;

    public static void Build()
    {
        var sound = SoundObjects.Build();
        Kit.Obj("Main Camera", "MainCamera", null, 0, 0, -10).AddComponent<Camera>().Background = Color.Hex(0x1A0C06);

        var manager = Kit.Obj("LevelManager", "Manager");
        var texts = manager.AddComponent<LevelSelectLanguageScript>();
        var clock = manager.AddComponent<TimeScript>();
        var guide = manager.AddComponent<LevelGuideScript>();
        var scores = manager.AddComponent<ScoreResetScript>();
        guide.timeScript = clock;
        (guide.touchClip, scores.touchClip) = (Sound.GameSounds.Touch, Sound.GameSounds.Touch);
        (guide.soundManager, scores.soundManager) = (sound, sound);

        // Focus gets the same handler as the Back button, so change the two together. The
        // FocusGroup looked up on this canvas further down must exist by then.
        var canvas = Ui.Canvas("Canvas", 0, "Canvas").Focus(scores.MainMenu);
        Ui.Image("Background", UiArt.Get("title.bg")).In(canvas).Stretch();
        Ui.Image("Shade").In(canvas).Stretch().Color(new Color(0.05f, 0.02f, 0.01f, 0.35f));

        // Pivoting on the top left corner lets the icons' coordinates run from the grid's own
        // corner. The five rows are fixed here and do not follow the stage table: a 21st stage
        // would fall below this height.
        var gridNode = Ui.Node("Grid").In(canvas).Tag("Grid").Anchor(TopLeft).Pivot(TopLeft).At(0, GridTop).Size(540, CellHeight * 5);
        var grid = gridNode.Object.AddComponent<LevelGrid>();
        grid.Columns = Columns;
        guide.grid = grid;
        BuildIcons(gridNode, grid, guide, texts);

        // The keys start from the grid's chosen stage, not from the first icon, and pick it up again after a touch.
        canvas.Object.GetComponent<FocusGroup>()!.StartAt = () => grid.FocusedIcon?.GetComponent<Button>();

        var unlock = Kit.Obj("UnlockLevel", UnlcokLevelScript.ObjectTag).AddComponent<UnlcokLevelScript>();
        unlock.MadGrid = grid;
        // Index 4 is the fifth icon, so this has to come after BuildIcons has filled the grid.
        unlock.nakuruIcon = grid.Icons[4];
        unlock.touchClip = Sound.GameSounds.Touch;
        unlock.soundManager = sound;
        SetPrices(unlock);

        BuildTopBar(canvas, guide, scores, clock);
        // The friends panel opens from the score panel's share button but is built later, to draw over the view.
        GameObject? friends = null;
        // The lambda captures the variable, not its present null: a click reads friends at that
        // moment and finds the panel assigned further down.
        BuildScorePanel(canvas, texts, scores, () => friends?.SetActive(true));
        LevelSelectPanels.BuildView(canvas, grid, unlock);

        guide.energyUI = LevelSelectPanels.BuildEnergyPanel(canvas, guide, texts);
        scores.kioskPrompt = LevelSelectPanels.BuildKioskPrompt(canvas, scores, texts);
        friends = LevelSelectPanels.BuildFriendsPanel(canvas, scores, texts);

        LevelSelectPanels.BuildBuyQuestion(canvas, unlock);
        // This copies the reference as it stands now, so it must follow the panel builders that
        // receive unlock; a button assigned later would not reach the guide.
        guide.buyButton = unlock.buyButton;

        // The notice can open over the energy panel: it comes last, so it draws on top.
        var notice = LevelSelectPanels.BuildNotice(canvas, texts);
        // Both scripts share one notice object, so hiding it through one hides it for the other.
        guide.notEnoughBirdsNotice = notice;
        unlock.notEnoughBirdsNotice = notice;
        guide.energyFullNotice = EnergyFullNotice.Build(canvas);
    }

    /// <summary>
    /// Makes one button per stage, in table order. The loop index decides its place, badge number
    /// and labels, while Index, LevelName and the picture come from the stage's own row, so
    /// reordering the table moves a stage without changing its identity.
    /// </summary>
    private static void BuildIcons(UiNode gridNode, LevelGrid grid, LevelGuideScript guide, LevelSelectLanguageScript texts)
    {
        // Made before the icons, so it draws beneath them. At 122 by 96 against their 112 by 86,
        // it shows as a gold rim 5 units wide around the focused one.
        var marker = Ui.Image("Focus").In(gridNode).Anchor(TopLeft).Size(CellWidth - 2, CellHeight - 2).Look(ButtonLook.Gold);
        grid.FocusMarker = marker.Element;

        var stages = StageTable.All;
        for (var i = 0; i < stages.Count; i++)
        {
            var stage = stages[i];
            // The centre of the cell, from the grid's corner. For i = 6 the column is 2 and the
            // row 1 (integer division), giving x = 22 + 248 + 62 = 332 and y = 98 + 49 = 147.
            var x = 22 + (CellWidth * (i % Columns)) + (CellWidth / 2);
            var y = (CellHeight * (i / Columns)) + (CellHeight / 2);
            // The click handler is empty, but the Button component is still needed: StartAt in
            // Build returns it as the place where the keys begin.
            var node = Skin.Button("Level" + (i + 1), static () => { }).In(gridNode).Anchor(TopLeft).At(x, y).Size(CellWidth - 12, CellHeight - 12)
                .Sprite(DestinationPictures.Icon(stage.LoadingPicture));
            var icon = node.Object.AddComponent<LevelIcon>();
            icon.Index = stage.Index;
            icon.LevelName = stage.Scene;
            (icon.PlayText, icon.LockText) = LevelSelectLanguageScript.EnglishLabels(i);
            grid.Add(icon);
            texts.icons[i] = icon;

            Ui.Label("Number", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)).In(Ui.Image("Badge").In(node).Anchor(TopLeft).At(18, 16).Size(34, 28).Panel(PanelLook.Dark))
                .Stretch().Style(Styles.Count.Sized(20).Colored(Palette.Gold));
            // The shade comes after the number badge and dims it too; the tick comes later and
            // stays bright. The padlock is the shade's child, so the two show and hide together.
            var locked = Ui.Image("Locked").In(node).Stretch().Color(new Color(0.06f, 0.03f, 0.08f, 0.62f));
            Ui.Image("LockIcon").In(locked).At(0, 4).Size(44, 44).Art("icon.lock");
            var done = Ui.Image("Completed").In(node).Anchor(TopRight).At(-18, 16).Size(32, 32).Art("icon.tick");
            var marks = node.Object.AddComponent<LevelIconMarks>();
            marks.icon = icon;
            marks.locked = locked;
            marks.completed = done;
            marks.unbought = stage.BoughtKey;

            // The guide holds direct references to the first four icons and the last. The last is
            // tied to index 19, not to the table's length, so a longer or shorter table needs this
            // case changed.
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
        // The field numbers do not match the stage numbers: LevelNCost takes table index N + 3, so
        // Level3Cost is the price at index 6, the button named Level7. The table needs at least 19
        // rows, or the lookup throws.
        static int P(int index) => StageTable.All[index].Price;
        (u.Level3Cost, u.Level4Cost, u.Level5Cost, u.Level6Cost, u.Level7Cost) = (P(6), P(7), P(8), P(9), P(10));
        (u.Level8Cost, u.Level9Cost, u.Level10Cost, u.Level11Cost) = (P(11), P(12), P(13), P(14));
        (u.Level12Cost, u.Level13Cost, u.Level14Cost, u.Level15Cost) = (P(15), P(16), P(17), P(18));
    }

    /// <summary>
    /// The row is almost full: the energy plate spans 323 to 493 and the plus button begins at 494,
    /// so widening one piece means moving its neighbours.
    /// </summary>
    private static void BuildTopBar(UiNode canvas, LevelGuideScript guide, ScoreResetScript scores, TimeScript clock)
    {
        Skin.Button("Back", scores.MainMenu).In(canvas).Anchor(TopLeft).At(44, 44).Size(60, 60).Look(ButtonLook.Gold).Icon("icon.home");
        Skin.Button("Kiosk", scores.IngameShop).In(canvas).Anchor(TopLeft).At(112, 44).Size(60, 60).Look(ButtonLook.Blue).Icon("icon.shop");

        var birds = Ui.Node("Birds").In(canvas).Anchor(TopLeft).At(236, 44).Size(160, 48).Panel(PanelLook.Dark);
        Ui.Image("BirdIcon").In(birds).Anchor(Left).At(26, 0).Size(40, 40).Art("icon.bird");
        scores.GainedScoreText = Ui.Label("BirdCount", "0").In(birds).Anchor(Left).At(98, 0).Size(104, 40).Style(Styles.Count.Colored(Palette.Gold)).Text;
        scores.GainedScoreText.GameObject.AddComponent<FitText>();

        var energy = Ui.Node("Energy").In(canvas).Anchor(TopRight).At(-132, 44).Size(170, 48).Panel(PanelLook.Dark);
        Ui.Image("EnergyIcon").In(energy).Anchor(Left).At(24, 0).Size(40, 40).Art("icon.energy");
        guide.energyText = Ui.Label("EnergyCount", "0").In(energy).Anchor(Left).At(70, 0).Size(56, 40).Style(Styles.Count.Colored(Palette.Gold)).Text;
        // The clock gets both the text and its plate; the text is the plate's child, so hiding the
        // plate hides both.
        var countdownBg = Ui.Node("CountdownBG").In(energy).Anchor(Right).At(-40, 0).Size(70, 34).Panel(PanelLook.Paper);
        clock.countDown = Ui.Label("Countdown", "10:00").In(countdownBg).Stretch().Style(Styles.Paper.Sized(20) with { Wrap = false }).Text;
        clock.countDownBG = countdownBg;
        // The guide's energyUI is still unset here, but Build assigns it before a click can run
        // this handler.
        Skin.Button("MoreEnergy", guide.EnergyUISwitch).In(canvas).Anchor(TopRight).At(-26, 44).Size(40, 40).Look(ButtonLook.Green).Icon("icon.plus");
    }

    private static void BuildScorePanel(UiNode canvas, LevelSelectLanguageScript texts, ScoreResetScript scores, Action openFriends)
    {
        var panel = Ui.Node("ScorePanel").In(canvas).Anchor(Top).At(0, 120).Size(510, 72).Panel(PanelLook.Wood);
        Ui.Image("Trophy").In(panel).Anchor(Left).At(34, 0).Size(44, 44).Art("icon.trophy");
        Skin.Button("ShareScore", openFriends).In(panel).Anchor(Right).At(-36, 0).Size(50, 50).Look(ButtonLook.Blue).Icon("icon.share");
        // Titles go to the language script and figures to the score script, so each label has one
        // owner that rewrites it.
        texts.highScoreText1 = Ui.Label("HighScoreTitle", "HIGHSCORE").In(panel).Anchor(Left).At(148, -14).Size(180, 26).Style(Styles.Caption.Sized(16)).Text;
        scores.PlayerHighScoreText = Ui.Label("HighScore", "0").In(panel).Anchor(Left).At(148, 14).Size(180, 30).Style(Styles.Value.Sized(26)).Text;
        texts.scoretoBeatText = Ui.Label("ScoreToBeatTitle", "SCORE TO BEAT").In(panel).Anchor(Right).At(-180, -14).Size(210, 26).Style(Styles.Caption.Sized(16) with { Wrap = true }).Text;
        texts.scoretoBeatText.GameObject.AddComponent<FitText>();
        scores.PlayerScoreToBeat = Ui.Label("ScoreToBeat", "1000").In(panel).Anchor(Right).At(-180, 14).Size(210, 30).Style(Styles.Value.Sized(26)).Text;
    }
}
