using Tavun.Engine.Core;
using Tavun.Engine.UI;
using Tavun.Game.Art;
using Tavun.Game.Menus;

namespace Tavun.Game.Scenes;

/// <summary>The cubs of the character selection: one figure per costume and gender, idling on the rock.</summary>
internal static class CharacterFigures
{
    private const float FigureSide = 210;

    /// <summary>Draws every costume's idle cub on other cores while the menu comes up.</summary>
    public static void WarmUp()
    {
        for (var code = 0; code < 32; code++)
        {
            var c = code;
            _ = Task.Run(() => LionArt.Frames(c, LionPose.Idle));
        }
    }

    /// <summary>
    /// A figure: its first child is the selection marker (the glow under its feet), the second the idling cub. The
    /// cub's frames are taken when it is first shown.
    /// </summary>
    public static GameObject Figure(string name, GameObject parent, int code, float x)
    {
        var figure = Ui.Node(name).In(parent).Anchor(Anchors.Center).At(x, 0).Size(FigureSide, FigureSide + 30);
        Ui.Image(name + " Marker", UiArt.Get("figure.marker")).In(figure).Anchor(Anchors.Bottom).At(0, -18).Size(190, 56).Hidden();
        var cub = Ui.Image(name + " Cub").In(figure).Anchor(Anchors.Center).At(0, -6).Size(FigureSide, FigureSide);
        cub.Picture.PreserveAspect = true;
        cub.Picture.Color = Tavun.Engine.Graphics.Color.Clear;
        var loop = cub.Object.AddComponent<ImageLoop>();
        loop.Source = () => LionArt.Frames(code, LionPose.Idle);
        loop.FramesPerSecond = LionArt.FramesPerSecond(LionPose.Idle);
        return figure;
    }
}
