using Tavun.Engine.Graphics;
using Tavun.Game.Tests.Menus;
using Xunit;

namespace Tavun.Game.Tests.Hosts;

/// <summary>
/// As the window loads a scene: held until prepared and until every texture it lists is uploaded. Whatever the scene's
/// first frames draw must be among those (or drawn by the scene before, or made by the build itself: panels and
/// buttons are painted at the size the build asks for), or the window uploads it in the frame that first shows the scene.
/// </summary>
[Collection(AloneCollection.Name)]
public sealed class IncomingTexturesTests
{
    [Theory]
    [InlineData("6_Zambezi")]
    [InlineData("16_Kribi")]
    [InlineData("0_TutorialStage2")]
    [InlineData("17_FinalStage")]
    [InlineData("StoryIntro")]
    [InlineData("LevelSelect")]
    public void What_a_scene_first_draws_was_uploaded_before_it_showed(string scene)
    {
        using var run = new MenuRun("MainMenu", ("LanguagePrompt", "1"));
        run.Frames(2);
        var scenes = run.Runtime.SceneManager;
        var uploaded = new HashSet<Texture>();
        Drawn(run, uploaded);
        scenes.HoldUntilPrepared = true;
        scenes.IsUploaded = uploaded.Contains;
        scenes.Load(scene);
        var madeBefore = 0;
        run.Until(() =>
        {
            madeBefore = new Texture("probe", 1, 1, new byte[4]).Id;
            Drawn(run, uploaded);
            foreach (var t in scenes.Incoming)
            {
                if (t.IsReady)
                {
                    uploaded.Add(t);
                }
            }

            return run.SceneName == scene;
        });

        Assert.NotEmpty(uploaded);
        for (var frame = 0; frame < 30; frame++)
        {
            run.Frames(1);
            foreach (var item in run.Runtime.DrawList.Items)
            {
                if (item is { Kind: DrawKind.Sprite, Texture: { } t } && item.Tint.A > 0 && t.Id < madeBefore && !MadeToSize(t) && !FadeCover(t))
                {
                    Assert.True(uploaded.Contains(t), "'" + t.Name + "' drawn in frame " + frame + " was not listed");
                }
            }
        }
    }

    private static void Drawn(MenuRun run, HashSet<Texture> uploaded)
    {
        foreach (var item in run.Runtime.DrawList.Items)
        {
            if (item.Texture is { } t)
            {
                uploaded.Add(t);
            }
        }
    }

    private static bool MadeToSize(Texture t) => t.Name.StartsWith("panel.", StringComparison.Ordinal) || t.Name.StartsWith("button.", StringComparison.Ordinal);

    // The faders' black cover is made with its pixels and uploaded by the first fade of the boot.
    private static bool FadeCover(Texture t) => t.Name == "fade-black";
}
