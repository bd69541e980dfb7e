using Tavun.Engine.Graphics;
using Tavun.Engine.UI;
using Tavun.Game.Art;
using Xunit;

namespace Tavun.Game.Tests.Menus;

/// <summary>On a busy machine the panel art is painted late; its words wait for it rather than float over the menu.</summary>
// It holds back the painting of shared art, which a game beside it would wait on: it runs alone.
[Collection(AloneCollection.Name)]
public sealed class PanelArtTests
{
    [Fact]
    public void The_language_box_shows_no_words_before_its_panel_is_painted()
    {
        using var held = new ManualResetEventSlim(false);
        UiArt.Forget();
        UiInk.PaintingHeld = held;
        try
        {
            using var run = new MenuRun("MainMenu");
            run.Runtime.Ui.HideUnpaintedPanels = true;
            run.Frames(3);
            var box = run.Runtime.SceneManager.Active!.Find("LanguagePanel")!;
            var panel = box.GetComponent<Image>()!.Sprite!.Texture;
            Assert.True(panel.IsDrawing);
            Assert.True(run.Runtime.Ui.HidUnpainted);
            Assert.DoesNotContain(Texts(run), t => t is "CHOOSE LANGUAGE" or "ENGLISH" or "Next");

            held.Set();
            run.Until(() => !run.Runtime.Ui.HidUnpainted);
            Assert.False(panel.IsDrawing);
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

    private static List<string?> Texts(MenuRun run) =>
        [.. run.Runtime.DrawList.Items.ToArray().Where(i => i.Kind == DrawKind.Text).Select(i => i.Text)];
}
