using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.UI;
using Tavun.Game.Art;
using Xunit;

namespace Tavun.Game.Tests.Menus;

/// <summary>On a busy machine the panel art is painted late; its words wait for it rather than float over the menu.</summary>
[Collection("Statics")]
public sealed class PanelArtTests
{
    [Fact]
    public void The_language_box_shows_no_words_before_its_panel_is_painted()
    {
        using var held = new ManualResetEventSlim(false);
        UiArt.Forget();
        UiInk.PaintingHeld = held;
        Texture panel;
        try
        {
            using var run = new MenuRun("MainMenu");
            run.Runtime.Ui.HideUnpaintedPanels = true;
            run.Frames(3);
            var box = run.Runtime.SceneManager.Active!.Find("LanguagePanel")!;
            panel = box.GetComponent<Image>()!.Sprite!.Texture;
            Assert.True(panel.IsDrawing);
            Assert.DoesNotContain(Texts(run), t => t is "CHOOSE LAUNGUAGE" or "ENGLISH" or "Next");

            held.Set();
            run.Until(() => !panel.IsDrawing && !Next(box).IsDrawing);
            run.Frames(1);
            Assert.Contains("ENGLISH", Texts(run));
            Assert.Contains("Next", Texts(run));
        }
        finally
        {
            UiInk.PaintingHeld = null;
            held.Set();
            UiArt.Forget();
        }
    }

    private static Texture Next(GameObject box) =>
        box.Scene!.Find("LanguageNext")!.GetComponent<Image>()!.Sprite!.Texture;

    private static List<string?> Texts(MenuRun run) =>
        [.. run.Runtime.DrawList.Items.ToArray().Where(i => i.Kind == DrawKind.Text).Select(i => i.Text)];
}
