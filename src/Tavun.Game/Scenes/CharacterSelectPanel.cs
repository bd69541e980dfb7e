/*
 * Builds the character selection as a hidden-in-place tree of nodes and hands the parts to two
 * scripts: the menu script gets the objects it switches, the language script the labels it
 * translates. Build lays out the box, then adds a pair of cubs per costume and a row of swatches
 * per costume set, both drawn from CostumeTable. Presses come back through PickGender and
 * PickColour, which call the menu script. The colour strings tie it together: they select the menu
 * fields in WireFigures and WireLock and are what a swatch passes on when pressed.
 */
using Tavun.Engine.Core;
using Tavun.Engine.UI;
using Tavun.Game.Art;
using Tavun.Game.Localization;
using Tavun.Game.Menus;
using Tavun.Game.Presentation;

namespace Tavun.Game.Scenes;

/// <summary>
/// The character selection over the main menu: the page title between its arrows, the two cubs on their rock (a
/// press picks the gender), the colour swatches of the page with their lock badges, and Close and Next.
/// </summary>
internal static class CharacterSelectPanel
{
    public const int Order = 20;
    private const float SwatchSide = 74;
    /// <summary>
    /// The cubs, the rock, the locked sign and the coming-soon sign are all placed from this
    /// height, so moving it moves them together.
    /// </summary>
    private const float FiguresY = 300;
    /// <summary>
    /// Shared by both swatch rows and the flags, which occupy the same place in the box.
    /// </summary>
    private const float ColoursY = 590;

    private static readonly string[] CountryFlags = ["flag.ke", "flag.ng", "flag.gh", "flag.sn", "flag.cm"];

    public static void Build(MainMenuControllerScript menu, MainMenuLanguageScript texts)
    {
        var root = Ui.Canvas("SelectCanvas", Order);
        var bg = Ui.Image("GenderBG").In(root).Stretch().Color(Palette.Dim).BlocksTouches();
        // Assigned along the way, as are the other menu and texts fields below: the scripts reach
        // these objects through the fields, so a part added here without its field stays out of
        // their hands.
        menu.genderBG = bg;
        var box = Ui.Node("SelectBox").In(bg).Anchor(Anchors.Center).Size(512, 840).Panel(PanelLook.Wood).BlocksTouches();

        texts.chooseText = Ui.Label("ChooseText", "CHOOSE YOUR").In(box).Anchor(Anchors.Top).At(0, 52).Size(440, 40).Style(Styles.Paper.Sized(28) with { Wrap = false }).Text.Fit();
        menu.leftButton = Ui.Button("CostumeLeft", menu.CostumeSeletorLeft).In(box).Anchor(Anchors.Top).At(-190, 112).Size(64, 64).Look(ButtonLook.Blue).Icon("icon.arrow.left").Button;
        menu.rightButton = Ui.Button("CostumeRight", menu.CostumeSeletorRight).In(box).Anchor(Anchors.Top).At(190, 112).Size(64, 64).Look(ButtonLook.Blue).Icon("icon.arrow.right").Button;
        menu.costumeCategory = Ui.Label("CostumeCategory", "ORIGINAL").In(box).Anchor(Anchors.Top).At(0, 112).Size(290, 56).Style(Styles.Title.Sized(40)).Text.Fit();

        Ui.Image("Rock", UiArt.Get("stage.rock")).In(box).Anchor(Anchors.Top).At(0, FiguresY + 112).Size(440, 86);
        // The three costume groups stretch over this same area and therefore overlap, as do the
        // figures of one gender within a group. Which one is seen depends on which objects are
        // active.
        var figures = Ui.Node("Figures").In(box).Anchor(Anchors.Top).At(0, FiguresY).Size(440, 240);
        var original = Ui.Node("OriginalCostumes").In(figures).Stretch();
        var royal = Ui.Node("RoyalCostumes").In(figures).Stretch();
        menu.originalCostumes = original;
        menu.royalCostumes = royal;
        // Gets no figures here: the loop below sorts costumes only into the royal and original
        // groups.
        menu.countryCostumes = Ui.Node("CountryCostumes").In(figures).Stretch();
        foreach (var c in CostumeTable.All)
        {
            // Any set other than Royal lands in the original group, so a new costume set would
            // need its own branch here.
            var group = c.Set == CostumeSet.Royal ? royal : original;
            var male = CharacterFigures.Figure(c.Colour + "Male", group, c.MaleCode, -104);
            var female = CharacterFigures.Figure(c.Colour + "Female", group, c.FemaleCode, 104);
            // Must follow the creation of both figures, since it stores the pair in the menu
            // fields of that colour.
            WireFigures(menu, c.Colour, male, female);
        }

        // Pressing a cub picks its gender and shows the marker under it.
        Ui.Button("MaleButton", () => PickGender(menu, CostumeTable.Male)).In(figures).Anchor(Anchors.Center).At(-104, 0).Size(200, 230).Color(Tavun.Engine.Graphics.Color.Clear);
        // One clear button per side covers the cubs of that gender for all costumes, which is why
        // its x of 104 and the male button's -104 must match the offsets given to the figures
        // above.
        Ui.Button("FemaleButton", () => PickGender(menu, CostumeTable.Female)).In(figures).Anchor(Anchors.Center).At(104, 0).Size(200, 230).Color(Tavun.Engine.Graphics.Color.Clear);

        var locked = Ui.Node("LockedUI").In(box).Anchor(Anchors.Top).At(0, FiguresY + 14).Size(250, 110).Panel(PanelLook.Dark);
        Ui.Image("LockedIcon").In(locked).Anchor(Anchors.Left).At(46, 0).Size(60, 60).Art("badge.lock");
        texts.lockedText = Ui.Label("LockedText", "LOCKED").In(locked).Anchor(Anchors.Center).At(30, 0).Size(170, 50).Style(Styles.Heading.Sized(26)).Text.Fit();
        menu.lockedUI = locked;
        var soon = Ui.Node("ComingSoon").In(box).Anchor(Anchors.Top).At(0, FiguresY).Size(440, 120).Panel(PanelLook.Dark).Hidden();
        texts.commingSoonText = Ui.Label("ComingSoonText", "COMING SOON").In(soon).Stretch(10).Style(Styles.Title.Sized(38)).Text.Fit();
        menu.comingSoon = soon;

        // The last argument is the number of swatches per line, which also decides how the row is
        // centred.
        menu.originalColors = ColourRow(menu, texts, box, CostumeSet.Original, "OriginalColors", 5);
        menu.royalColors = ColourRow(menu, texts, box, CostumeSet.Royal, "RoyalColors", 3);
        var flags = Ui.Node("Flags").In(box).Anchor(Anchors.Top).At(0, ColoursY).Size(460, 200).Hidden();
        // Steps of 88 from -176 give -176, -88, 0, 88 and 176, centred for exactly five flags.
        // Another count needs another start value.
        for (var i = 0; i < CountryFlags.Length; i++)
        {
            Ui.Image("Flag " + CountryFlags[i], UiArt.Get(CountryFlags[i])).In(flags).Anchor(Anchors.Top).At(-176 + (i * 88), 70).Size(78, 52);
        }

        menu.flags = flags;

        var close = Ui.Button("SelectClose", menu.TavunGenderSelectClose).In(box).Anchor(Anchors.Bottom).At(-112, -64).Size(196, 70).Look(ButtonLook.Red)
            .Caption("Close", Styles.ButtonText);
        texts.closeText2 = close.CaptionLabel().Fit();
        var next = Ui.Button("SelectNext", menu.SetCharacter).In(box).Anchor(Anchors.Bottom).At(112, -64).Size(196, 70).Look(ButtonLook.Green)
            .Caption("Next", Styles.ButtonText, icon: "icon.play");
        texts.nextText = next.CaptionLabel().Fit();

        // Back does the same as the Close button, and Next is the group's first choice.
        var focus = bg.Object.AddComponent<FocusGroup>();
        focus.Back = menu.TavunGenderSelectClose;
        focus.First = next.Button;
    }

    /// <summary>
    /// SetGender runs first, then the markers of the menu's active pair are set so that exactly the
    /// chosen side is lit. A missing figure is skipped.
    /// </summary>
    private static void PickGender(MainMenuControllerScript menu, int gender)
    {
        menu.SetGender(gender);
        var male = gender == CostumeTable.Male;
        Marker(menu.activeMaleCostume)?.SetActive(male);
        Marker(menu.activeFemaleCostume)?.SetActive(!male);
    }

    /// <summary>
    /// Relies on CharacterFigures.Figure adding the marker before the cub. A null or childless
    /// figure gives null, which PickGender's conditional calls pass over.
    /// </summary>
    private static GameObject? Marker(GameObject? figure) => figure is { ChildCount: > 0 } ? figure.GetChild(0) : null;

    /// <summary>A page's swatches: each is a button whose first child is its highlight ring and whose badge shows the lock.</summary>
    private static GameObject ColourRow(MainMenuControllerScript menu, MainMenuLanguageScript texts, GameObject box, CostumeSet set, string name, int perRow)
    {
        var row = Ui.Node(name).In(box).Anchor(Anchors.Top).At(0, ColoursY).Size(460, 220);
        var heading = Ui.Label(name + "Heading", "COLOR").In(row).Anchor(Anchors.Top).At(0, 4).Size(300, 36).Style(Styles.Paper.Sized(26) with { Wrap = false }).Text.Fit();
        // Each row has its own heading label, so the language script holds one field per row:
        // colorText2 for royal, colorText for the other.
        if (set == CostumeSet.Royal)
        {
            texts.colorText2 = heading;
        }
        else
        {
            texts.colorText = heading;
        }

        // Keeps the table's order, so position in the button array equals position among the
        // costumes of this set.
        var costumes = CostumeTable.All.Where(c => c.Set == set).ToList();
        var buttons = new GameObject[costumes.Count];
        for (var i = 0; i < costumes.Count; i++)
        {
            var c = costumes[i];
            var (col, line) = (i % perRow, i / perRow);
            // Centres the line on zero by subtracting the middle column: five per line run from
            // -176 to 176, three per line from -88 to 88. Index 7 of five per line therefore sits
            // at x 0 and, with 90 per line, at y 170.
            var x = (col - ((perRow - 1) / 2f)) * 88;
            // Declared before it is assigned because the press handler below captures the variable
            // itself. The handler runs only on a press, when the button is already in it. Being
            // declared inside the loop, each handler keeps its own swatch.
            UiNode swatch = null!;
            swatch = Ui.Button("Swatch " + c.Colour, () => PickColour(menu, set, c.Colour, swatch)).In(row).Anchor(Anchors.Top).At(x, 80 + (line * 90))
                .Size(SwatchSide, SwatchSide).Sprite(UiArt.Get("swatch." + c.MaleCode));
            // Added before the lock badge so that it stays the swatch's first child. Swapping the
            // two would put the badge where the highlight ring is expected.
            var ring = Ui.Image("Ring", UiArt.Get("swatch.ring")).In(swatch).Anchor(Anchors.Center).Size(SwatchSide + 10, SwatchSide + 10);
            // Only the red swatch of each row starts highlighted, matching the two buttons the
            // menu is given below as redColorButton and royalRedColorButton.
            ring.Object.SetActive(c.Colour is "RED" or "RRED");
            var badge = Ui.Image("Lock", UiArt.Get("badge.lock")).In(swatch).Anchor(Anchors.BottomRight).At(-6, -8).Size(34, 34);
            WireLock(menu, c.Colour, badge);
            buttons[i] = swatch;
            if (c.Colour == "RED")
            {
                menu.redColorButton = swatch;
            }
            else if (c.Colour == "RRED")
            {
                menu.royalRedColorButton = swatch;
            }
        }

        // Both fields receive the same array, not copies, so a change made through one shows
        // through the other.
        if (set == CostumeSet.Royal)
        {
            menu.royalColorsOutline = buttons;
            menu.royalCostumesOutline = buttons;
        }
        else
        {
            menu.originalColorsOutline = buttons;
            menu.originalCostumeOutline = buttons;
        }

        return row;
    }

    // The wiring of a colour button: the colour, the figures of that colour, then its highlight.
    private static void PickColour(MainMenuControllerScript menu, CostumeSet set, string colour, GameObject button)
    {
        // Set for either row before the branch, so the colour is already stored when the set's own
        // costume and outline methods run.
        menu.SetColor(colour);
        if (set == CostumeSet.Royal)
        {
            menu.SetRoyalCostumeUI();
            menu.SetRoyalCostumeOutline(button);
        }
        else
        {
            menu.SetOriginalCosutmeUI();
            menu.SetOrignalCostumeOutline(button);
        }
    }

    private static void WireFigures(MainMenuControllerScript m, string colour, GameObject male, GameObject female)
    {
        // Several colour names differ from the field names: YELLOW fills the orange pair, and the
        // R-prefixed royal colours fill fields named after gems and metals, such as RBLUE for
        // topaz. A colour without a case is ignored silently, so a costume added to the table also
        // needs a case here and in WireLock.
        switch (colour)
        {
            case "BROWN": (m.brownMale, m.brownFemale) = (male, female); break;
            case "BLUE": (m.blueMale, m.blueFemale) = (male, female); break;
            case "GREEN": (m.greenMale, m.greenFemale) = (male, female); break;
            case "YELLOW": (m.orangeMale, m.orangeFemale) = (male, female); break;
            case "PURPLE": (m.purpleMale, m.purpleFemale) = (male, female); break;
            case "RED": (m.redMale, m.redFemale) = (male, female); break;
            case "WHITE": (m.whiteMale, m.whiteFemale) = (male, female); break;
            case "REDBROWN": (m.redBrownMale, m.redBrownFemale) = (male, female); break;
            case "GREENYELLOW": (m.greenYellowMale, m.greenYellowFemale) = (male, female); break;
            case "BLUEGREEN": (m.blueGreenMale, m.blueGreenFemale) = (male, female); break;
            case "RPURPLE": (m.royalAmythestMale, m.royalAmythestFeMale) = (male, female); break;
            case "RBROWN": (m.royalBronzeMale, m.royalBronzeFeMale) = (male, female); break;
            case "RYELLOW": (m.royalGoldMale, m.royalGoldFeMale) = (male, female); break;
            case "RGREEN": (m.royalJadeMale, m.royalJadeFemale) = (male, female); break;
            case "RRED": (m.royalRedMale, m.royalRedFemale) = (male, female); break;
            case "RBLUE": (m.royalTopazMale, m.royalopazFemale) = (male, female); break;
        }
    }

    private static void WireLock(MainMenuControllerScript m, string colour, GameObject badge)
    {
        // Uses the same colour strings as WireFigures but not always the same field words: YELLOW
        // goes to yellowLock here, while its figures go to the orange fields.
        switch (colour)
        {
            case "BROWN": m.brownLock = badge; break;
            case "BLUE": m.blueLock = badge; break;
            case "GREEN": m.greenLock = badge; break;
            case "YELLOW": m.yellowLock = badge; break;
            case "PURPLE": m.purpleLock = badge; break;
            case "RED": m.redLock = badge; break;
            case "WHITE": m.whiteLock = badge; break;
            case "REDBROWN": m.redBrownLock = badge; break;
            case "GREENYELLOW": m.greenYellowLock = badge; break;
            case "BLUEGREEN": m.blueGreenLock = badge; break;
            case "RPURPLE": m.amythestRLock = badge; break;
            case "RBROWN": m.bronzeRLock = badge; break;
            case "RYELLOW": m.goldRLock = badge; break;
            case "RGREEN": m.jadeRLock = badge; break;
            case "RRED": m.redRLock = badge; break;
            case "RBLUE": m.topazRLock = badge; break;
        }
    }
}
