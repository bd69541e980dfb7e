using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Packages;
using Tavun.Engine.UI;
using Tavun.Game.Art;
using Tavun.Game.Menus;
using Tavun.Game.Presentation;
using Tavun.Game.Sound;

namespace Tavun.Game.Scenes;

/// <summary>The boot splash: title art, the music starting, the first-run set-up, then a fade to the next scene.</summary>
internal static class IntroScene
{
    public static void Build(string next)
    {
        SoundObjects.Build();
        var camObj = Kit.Obj("Main Camera", "MainCamera", null, 0, 0, -10);
        camObj.AddComponent<Camera>().Background = Color.Hex(0x1A0C06);

        var canvas = Ui.Canvas("TitleCanvas", 0);
        Ui.Image("TitleArt", UiArt.Get("title.bg")).In(canvas).Stretch();
        var logo = Ui.Image("Logo").In(canvas).Anchor(Anchors.At(0.5f, 0.26f)).Size(420, 160).Art("title.logo");
        Runtime.Current.Tweens.Scale(logo.Object.Transform, new Vector3(1.04f, 1.04f, 1), 1.2f).SetLoops(-1, yoyo: true).SetEase(Ease.InOutSine);
        var tagline = Ui.Label("Tagline", "THE AWAKENING").In(canvas).Anchor(Anchors.At(0.5f, 0.36f)).Size(420, 40).Style(Styles.Heading);
        canvas.Object.AddComponent<Localization.TitleLanguageScript>().taglineText = tagline.Text;

        var fader = Kit.Obj("Fader");
        fader.AddComponent<GamePlayFaderScript>();

        // Counts the time away into the energy before anything reads it.
        Kit.Obj("EnergyClock").AddComponent<TimeScript>();

        var boot = Kit.Obj("SceneLoadManager");
        var manager = boot.AddComponent<SceneLoadManager>();
        manager.level = next;
        manager.fader = fader;
        manager.bgAudio = GameSounds.Music;

        // The deep-link session starts with the boot; the link, if any, came on the command line.
        boot.AddComponent<Services.LinkInitializationScript>();
    }
}
