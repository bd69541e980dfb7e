using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Packages;
using Tavun.Game.Art;
using Tavun.Game.Menus;
using Tavun.Game.Presentation;
using Tavun.Game.Sound;

namespace Tavun.Game.Scenes;

/// <summary>The boot splash: title art, the music starting, the first-run set-up, then a fade to the next scene.</summary>
internal static class IntroScene
{
    public static void Build(Scene scene, string next)
    {
        var sound = SoundObjects.Build();
        var camObj = Kit.Obj("Main Camera", "MainCamera", null, 0, 0, -10);
        camObj.AddComponent<Camera>().Background = Color.Hex(0x1A0C06);

        var canvas = Kit.Canvas("TitleCanvas", 0);
        var bg = Kit.Fill("TitleArt", canvas, Color.White);
        bg.GetComponent<Tavun.Engine.UI.Image>()!.Sprite = UiArt.Get("title.bg");
        var logo = Kit.UiObj("Logo", canvas, 0.5f, 0.26f, 0, 0, 420, 160);
        Kit.Image(logo, UiArt.Get("title.logo")).PreserveAspect = true;
        Runtime.Current.Tweens.Scale(logo.Transform, new Vector3(1.04f, 1.04f, 1), 1.2f).SetLoops(-1, yoyo: true).SetEase(Ease.InOutSine);
        Kit.TextObj("Tagline", canvas, "THE AWAKENING", 0.5f, 0.36f, 0, 0, 420, 40, 28, Palette.Cream);

        var fader = Kit.Obj("Fader");
        fader.AddComponent<GamePlayFaderScript>();

        // Counts the time away into the energy before anything reads it.
        Kit.Obj("EnergyClock").AddComponent<TimeScript>();

        var boot = Kit.Obj("SceneLoadManager");
        var manager = boot.AddComponent<SceneLoadManager>();
        manager.level = next;
        manager.fader = fader;
        manager.bgAudio = GameSounds.Music;
        _ = sound;
        _ = scene;
    }
}
