using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.UI;
using Tavun.Game.Art;
using Tavun.Game.Localization;
using Tavun.Game.Menus;
using Tavun.Game.Presentation;
using static Tavun.Engine.UI.Anchors;

namespace Tavun.Game.Replays;

/// <summary>
/// The best run's ghost: a faint afterimage of the lion in that run's costume (the trail's art, at low alpha), where
/// the best run's lion was at this frame of the run, and a small marker under the score saying whether the player is
/// ahead of it or behind (by score). It only draws: no body, no collider, no random numbers, so the run is the same
/// with it or without.
/// </summary>
public sealed class GhostLion : Component
{
    /// <summary>The ghost's tint: the trail's warm white, faint.</summary>
    public static readonly Color Tint = new(1f, 0.92f, 0.75f, 0.4f);

    private const int Order = 18;

    private static readonly Color Hidden = new(1f, 1f, 1f, 0f);

    private GhostPath? path;
    private RunRecorder? recorder;
    private SpriteRenderer? look;
    private UiElement? markerBox;
    private UiElement? ahead;
    private UiElement? behind;
    private Task<IReadOnlyList<Sprite>[]>? frames;
    private RunScore.Hero hero;
    private int shown = int.MinValue;

    public static GhostLion Build(Scene scene, GhostPath path, RunRecorder recorder)
    {
        var o = new GameObject("BestRunGhost");
        var ghost = o.AddComponent<GhostLion>();
        ghost.path = path;
        ghost.recorder = recorder;
        ghost.hero = RunScore.For(scene.Name);
        ghost.look = o.AddComponent<SpriteRenderer>();
        ghost.look.SortingOrder = Order;
        // Shown and hidden by its tint: a renderer switched on in play is registered anew, which makes garbage.
        ghost.look.Color = Hidden;
        int costume = path.Costume;

        // The costume of that run may not be the one worn now: its frames are painted on other cores.
        ghost.frames = Task.Run(() => Enum.GetValues<LionPose>().Select(p => LionArt.Frames(costume, p)).ToArray());

        var canvas = Ui.Canvas("GhostMarker", 11);
        // Both words are laid out with the scene and shown by their opacity: a text or a switch changed in play makes garbage.
        var box = Ui.Node("GhostMarkerBox").In(canvas).Anchor(Top).At(0, 150).Size(170, 34).Panel(PanelLook.Dark);
        ghost.markerBox = box.Element;
        ghost.ahead = Ui.Label("GhostAhead", ReplayTexts.Ahead).In(box).Size(160, 30).Style(Styles.Caption.Sized(18).Colored(Palette.Leaf)).Element;
        ghost.behind = Ui.Label("GhostBehind", ReplayTexts.Behind).In(box).Size(160, 30).Style(Styles.Caption.Sized(18).Colored(Color.Hex(0xFF8A6A))).Element;
        box.Element.Opacity = 0;
        return ghost;
    }

    public override void LateUpdate()
    {
        if (path is null || recorder is null || look is null)
        {
            return;
        }

        int i = (recorder.FrameCount / HeroPath.Every) - 1;
        if (i < 0 || i >= path.Count || frames is not { IsCompletedSuccessfully: true } f)
        {
            look.Color = Hidden;
            Mark(0);
            return;
        }

        byte l = path.Look[i];
        var poses = f.Result;
        int pose = Math.Min((l >> 4) & 7, poses.Length - 1);
        var list = poses[pose];
        look.Sprite = list.Count == 0 ? null : list[Math.Min(l & 15, list.Count - 1)];
        look.FlipX = (l & 0x80) != 0;
        look.Color = Tint;
        Transform.Position = new Vector3(path.X[i] / 100f, path.Y[i] / 100f, 0.02f);
        int gap = RunScore.Score(hero) - path.Score[i];
        Mark(gap > 0 ? 1 : gap < 0 ? -1 : 0);
    }

    /// <summary>1 ahead, -1 behind, 0 level (the marker goes).</summary>
    private void Mark(int side)
    {
        if (side == shown || markerBox is null || ahead is null || behind is null)
        {
            return;
        }

        shown = side;
        markerBox.Opacity = side == 0 ? 0 : 1;
        ahead.Opacity = side > 0 ? 1 : 0;
        behind.Opacity = side < 0 ? 1 : 0;
    }
}
