using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.UI;

namespace Tavun.Game.Presentation;

/// <summary>
/// Makes the pop-up texts ("+1", "x2"...). The templates are scene objects under the HUD canvas, kept inactive; the
/// game's copies of them (<see cref="PopupTemplates"/>) are refreshed from the scene's "Manager" whenever the scene
/// that held them is gone.
/// </summary>
public sealed class FloatingTextController : Component
{
    public static FloatingText? popupScoreText { get => Templates.Score; set => Templates.Score = value; }

    public static FloatingText? popupTeleportText { get => Templates.Teleport; set => Templates.Teleport = value; }

    public static FloatingText? popupHealthText { get => Templates.Health; set => Templates.Health = value; }

    public static FloatingText? popupx2CoinBuffText { get => Templates.CoinBuff; set => Templates.CoinBuff = value; }

    public static GameObject? canvas { get => Templates.Canvas; set => Templates.Canvas = value; }

    public GameObject? popUpScorePrefab;
    public GameObject? popUpTeleportPrefab;
    public GameObject? popUpHealthPrefab;
    public GameObject? popUpx2CoinBuffPrefab;

    private static readonly string[] PopUpTexts = ["+1", "-1", "+2", "x2"];

    private static PopupTemplates Templates => RunState.Of<PopupTemplates>();

    public static void Initialize()
    {
        var scene = Runtime.Current.SceneManager.Active;
        var controller = scene?.FindWithTag("Manager")?.GetComponent<FloatingTextController>();
        canvas = scene?.FindWithTag("Canvas");
        if (controller is null)
        {
            return;
        }

        popupScoreText = Retake(popupScoreText, controller.popUpScorePrefab, scene);
        popupTeleportText = Retake(popupTeleportText, controller.popUpTeleportPrefab, scene);
        popupHealthText = Retake(popupHealthText, controller.popUpHealthPrefab, scene);
        popupx2CoinBuffText = Retake(popupx2CoinBuffText, controller.popUpx2CoinBuffPrefab, scene);
        if (scene is not null && canvas is not null)
        {
            // A few of each overlap at most (a landing's points while a life is lost, say).
            popupScoreText?.PrepareCopies(scene, canvas, 3);
            popupTeleportText?.PrepareCopies(scene, canvas, 3);
            popupHealthText?.PrepareCopies(scene, canvas, 3);
            popupx2CoinBuffText?.PrepareCopies(scene, canvas, 2);

            // The texts they show, laid out now rather than at their first showing in play.
            popupScoreText?.PrepareTexts(PopUpTexts);
            popupTeleportText?.PrepareTexts(PopUpTexts);
            popupHealthText?.PrepareTexts(PopUpTexts);
            popupx2CoinBuffText?.PrepareTexts(PopUpTexts);
        }
    }

    public static void CreateFloatingScoreText(string text, Transform? location) => Create(popupScoreText, text, location);

    public static void CreateFloatingTeleportText(string text, Transform? location) => Create(popupTeleportText, text, location);

    public static void CreateFloatingHealthText(string text, Transform? location) => Create(popupHealthText, text, location);

    public static void CreateFloatingx2coinBuffText(string text, Transform? location) => Create(popupx2CoinBuffText, text, location);

    // A template of another scene is not this scene's: its copies would be
    // made anew every time instead of coming from the pool.
    private static FloatingText? Retake(FloatingText? held, GameObject? template, Scene? scene)
    {
        if (held is not null && GameObject.Exists(held.GameObject) && held.GameObject.Scene == scene)
        {
            return held;
        }

        return template?.GetComponentInChildren<FloatingText>(includeInactive: true);
    }

    private static void Create(FloatingText? template, string text, Transform? location)
    {
        var parent = canvas;
        if (template is null || !GameObject.Exists(template.GameObject) || !GameObject.Exists(parent) || parent!.Scene is not { } scene
            || template.GameObject.Scene != scene)
        {
            return;
        }

        var copy = template.TakeCopy(scene, parent, text);

        // Templates wait inactive in the scene; a copy starts its clip as it is switched on.
        copy.SetActive(true);
        if (location is not null)
        {
            PlaceAt(copy, location.Position);
        }

        copy.GetComponent<FloatingText>()?.SetText(text);
    }

    /// <summary>Puts a UI copy over a world point; a copy without a UI element is simply moved there.</summary>
    private static void PlaceAt(GameObject copy, Vector3 world)
    {
        var element = copy.GetComponent<UiElement>();
        if (element is null)
        {
            copy.Transform.Position = world;
            return;
        }

        var camera = Camera.Main;
        var ui = element.Canvas;
        if (camera is null || ui is null)
        {
            return;
        }

        var screen = camera.WorldToScreenPoint(world);
        var point = ui.ScreenToCanvas(new Vector2(screen.X, screen.Y));
        var p = element.ParentElement?.Rect ?? new UiRect(0, 0, ui.Width, ui.Height);
        var anchor = new Vector2(p.X + (element.Anchor.X * p.Width), p.Y + (element.Anchor.Y * p.Height));
        element.Position = point - anchor;
    }
}

/// <summary>A game's pop-up templates and the canvas their copies go under.</summary>
public sealed class PopupTemplates
{
    public FloatingText? Score { get; set; }

    public FloatingText? Teleport { get; set; }

    public FloatingText? Health { get; set; }

    public FloatingText? CoinBuff { get; set; }

    public GameObject? Canvas { get; set; }
}
