/*
 * Checks the two screen faders through what they put in the draw list. Cover finds the item drawn
 * with a fader's texture, and its alpha tells how far the fade has come. The tests start a fade by
 * a call or by a stored flag, then step time.
 */
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Game.Presentation;
using Tavun.Game.State;
using Xunit;

namespace Tavun.Game.Tests.Presentation;

public sealed class FaderTests
{
    /// <summary>The cover drawn this frame, or null when the fader drew nothing.</summary>
    private static DrawItem? Cover(SceneHarness game, Texture texture)
    {
        foreach (var item in game.Runtime.DrawList.Items)
        {
            if (item.Texture == texture)
            {
                return item;
            }
        }

        return null;
    }

    [Fact]
    public void A_game_play_fader_switched_on_without_a_fade_stays_clear_and_covers_the_screen_once_asked()
    {
        using var game = new SceneHarness();
        GamePlayFaderScript fader = null!;
        game.Load("2_Flamingo", _ => fader = new GameObject("Fader").AddComponent<GamePlayFaderScript>());
        var texture = fader.fadeTexture!;

        game.Step(30);
        // The clear cover is still drawn, with alpha 0; the menu fader, when not fading, draws
        // nothing.
        Assert.Equal(0f, Cover(game, texture)!.Value.Tint.A);

        // BeginFade returns how long to wait. Alpha is near half after a quarter of that time, so
        // it fills early and must then hold at exactly 1.
        var wait = fader.BeginFade(1);
        Assert.Equal(fader.fadeSpeed, wait);
        game.StepSeconds(wait / 4);
        Assert.InRange(Cover(game, texture)!.Value.Tint.A, 0.4f, 0.6f);

        game.StepSeconds(wait * 3 / 4);
        var cover = Cover(game, texture)!.Value;
        Assert.Equal(1f, cover.Tint.A);
        Assert.Equal((0f, 0f, 540f, 960f), (cover.X, cover.Y, cover.Width, cover.Height));
    }

    [Fact]
    public void The_main_menu_fades_in_only_when_opened_from_a_level_and_only_once()
    {
        using var game = new SceneHarness();
        MainMenuFaderScript fader = null!;
        game.Register("MainMenu", _ => fader = new GameObject("Fader").AddComponent<MainMenuFaderScript>());
        // Set before loading, as the fader reads the flag at start-up and clears it, which limits
        // the fade to one opening.
        game.Store.SetInt(GamePreferences.MainMenuOpenedFromGameplay, 1);

        game.Runtime.SceneManager.LoadNow("MainMenu");
        game.Step();
        var texture = fader.fadeOutTexture!;
        Assert.InRange(Cover(game, texture)!.Value.Tint.A, 0.8f, 0.95f);
        Assert.Equal(0, game.Store.GetInt(GamePreferences.MainMenuOpenedFromGameplay));

        game.StepSeconds(0.25f);
        Assert.Equal(0f, Cover(game, texture)!.Value.Tint.A);

        // Loading again runs the registered builder, so fader now refers to a new object that
        // finds the flag cleared.
        game.Runtime.SceneManager.LoadNow("MainMenu");
        game.Step(5);
        Assert.False(fader.fade);
        Assert.Null(Cover(game, texture));
    }
}
