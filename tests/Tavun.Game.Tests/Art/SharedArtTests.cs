using Tavun.Engine.Packages;
using Tavun.Game.Art;
using Tavun.Game.Tests.Menus;
using Xunit;

namespace Tavun.Game.Tests.Art;

/// <summary>
/// Painted art is shared by every game in a process, so a game beside others lets none of it go: another may still draw
/// it, and a game after it would only paint it again. A game run alone lets it go and frees it at once, as the window
/// does.
/// </summary>
[Collection(AloneCollection.Name)]
public sealed class SharedArtTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Art_is_let_go_and_freed_only_by_a_game_run_alone(bool alone, bool freed)
    {
        using var other = new MenuRun("MainMenu", ("LanguagePrompt", "1"));
        other.Frames(3);
        other.Runtime.MakeCurrent();
        var title = UiArt.Get("title.bg").Texture;

        using var leaving = new MenuRun("MainMenu", ("LanguagePrompt", "1"));
        HeldArt.Begin(leaving.Runtime, alone);
        leaving.Frames(3);
        leaving.Runtime.MakeCurrent();
        Assert.Same(title, UiArt.Get("title.bg").Texture);

        // The story lets the menus' full-screen pictures go; they retire with the frame after it comes in.
        leaving.Runtime.Services.Get<LoadingScreen>()!.LoadScene("StoryIntro");
        leaving.Until(() => leaving.SceneName == "StoryIntro");
        leaving.Frames(2);
        Assert.Equal(!alone, UiArt.IsHeld("title.bg"));

        Assert.Equal(freed, title.IsReleased);
        other.Frames(2);
        if (!freed)
        {
            Assert.True(title.Pixels.Length > 0);
        }
    }
}
