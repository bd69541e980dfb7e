/*
 * Checks that the comfort settings are stored, shown again and take effect in the game. The first
 * test changes them on the options page and opens a second run on the same folder to read them
 * back. The others start a level or menu with a setting already stored and measure the camera's
 * shake or the font size of labels.
 */
using Tavun.Engine.Graphics;
using Tavun.Engine.Input;
using Tavun.Engine.UI;
using Tavun.Game.State;
using Tavun.Game.Tests.Levels;
using Tavun.Game.Tests.Menus;
using Xunit;

namespace Tavun.Game.Tests.Controls;

/// <summary>The sound-and-comfort page: levels, mute, shake, text size, focus pause; kept and applied.</summary>
public sealed class ComfortTests
{
    [Fact]
    public void The_page_stores_each_change_from_the_keys_and_shows_it_again_at_the_next_launch()
    {
        // Both runs use this folder, and its random name keeps tests from finding each other's
        // settings. The first run is disposed before the second opens it.
        var dir = Path.Combine(Path.GetTempPath(), "tavun-comfort-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var run = new MenuRun("Options", MenuRun.T0, dir, ("LanguagePrompt", "1")))
            {
                run.Frames(3);
                run.Press("ComfortButton");
                Assert.Contains("100 %", run.Texts());
                // The full type name is needed because plain Key means the helper method inside
                // this class.
                Key(run, Tavun.Engine.Input.Key.Down);
                Assert.Equal("MusicVolume", run.Runtime.Ui.Focus.Focused!.GameObject.Name);
                // Each press takes off a tenth, so three bring the music from 100 % to 70 %; the
                // single press on the effects below leaves 90 %.
                for (var i = 0; i < 3; i++)
                {
                    Key(run, Tavun.Engine.Input.Key.Left);
                }

                Key(run, Tavun.Engine.Input.Key.Down);
                Key(run, Tavun.Engine.Input.Key.Left);
                Key(run, Tavun.Engine.Input.Key.Down);
                Key(run, Tavun.Engine.Input.Key.Enter);
                run.Press("ShakeLeft");
                run.Press("LargeTextToggle");
                run.Press("FocusPauseToggle");

                var store = run.Runtime.Store;
                Assert.Equal(0.7f, store.GetFloat(PlayerComfort.VolumeMusic), 4);
                Assert.Equal(0.9f, store.GetFloat(PlayerComfort.VolumeEffects), 4);
                // Mute and large text were switched on, shake went one step down, and the pause on
                // focus loss was switched off.
                Assert.Equal((1, 1, 1, 0), (store.GetInt(PlayerComfort.MuteAll), store.GetInt(PlayerComfort.ScreenShake), store.GetInt(PlayerComfort.LargeText), store.GetInt(PlayerComfort.PauseOnFocusLoss)));
                Assert.Contains("70 %", run.Texts());
            }

            using (var again = new MenuRun("Options", MenuRun.T0, dir, ("LanguagePrompt", "1"), ("Language", "1")))
            {
                again.Frames(3);
                again.Press("ComfortButton");
                var texts = again.Texts();
                Assert.Contains("70 %", texts);
                Assert.Contains("90 %", texts);
                Assert.Contains("FAIBLE", texts);
                // Language 1 shows the page in French: the two OUI are mute and large text, and
                // the NON is the focus pause.
                Assert.Equal(2, texts.Count(t => t == "OUI"));
                Assert.Contains("NON", texts);
                Assert.Contains("SON ET CONFORT", texts);
                Assert.Equal(0.7f, again.Runtime.SceneManager.Active!.FindIncludingInactive("MusicVolume")!.GetComponent<Slider>()!.Value, 4);
            }
        }
        finally
        {
            // A file that is still in use must not fail the test during cleanup, so an IOException
            // is ignored.
            try
            {
                Directory.Delete(dir, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>
    /// The second frame runs without the key, so the next call counts as a new press and not as one
    /// long hold.
    /// </summary>
    private static void Key(MenuRun run, Key key)
    {
        run.Host.StepWith(f => f.KeysHeld.Add(key));
        run.Frames(1);
    }

    [Theory]
    [InlineData(PlayerComfort.ShakeOff, 0f, 0f)]
    [InlineData(PlayerComfort.ShakeLow, PlayerComfort.LowShake - 0.01f, PlayerComfort.LowShake + 0.01f)]
    [InlineData(PlayerComfort.ShakeFull, 0.99f, 1.01f)]
    public void The_shake_setting_scales_every_shake_of_the_view(int setting, float low, float high)
    {
        // Largest vertical camera offset over 60 frames after one shake. With null nothing is
        // stored, so the run uses the default setting.
        float Peak(int? stored)
        {
            using var run = stored is { } s
                ? new LevelRun("2_Flamingo", (PlayerComfort.ScreenShake, s.ToString(System.Globalization.CultureInfo.InvariantCulture)))
                : new LevelRun("2_Flamingo");
            run.Frames(2);
            run.Player.MiniShake();
            var peak = 0f;
            for (var i = 0; i < 60; i++)
            {
                run.Frames(1);
                run.Runtime.MakeCurrent();
                peak = MathF.Max(peak, MathF.Abs(Camera.Main!.ShakeOffset.Y));
            }

            return peak;
        }

        var full = Peak(null);
        // Without this a view that never shakes would pass, since every range below would shrink
        // to 0.
        Assert.True(full > 0.05f, "a shake moves the view by default");
        Assert.InRange(Peak(setting), full * low, full * high);
    }

    [Theory]
    [InlineData("Options", "DifficultyText")]
    [InlineData("2_Flamingo", "BirdCount")]
    public void Larger_text_makes_menu_and_HUD_labels_larger(string scene, string label)
    {
        float Size(string large)
        {
            using var run = new LevelRun(scene, ("LanguagePrompt", "1"), (PlayerComfort.LargeText, large));
            run.Frames(3);
            return run.Scene.FindIncludingInactive(label)!.GetComponent<Label>()!.FontSize;
        }

        // Compares two runs of the same scene, so the label's own base size cancels out.
        Assert.Equal(PlayerComfort.LargeTextScale, Size("1") / Size("0"), 3);
    }

    [Theory]
    [InlineData("0", 1.0f, 1.0f)]
    [InlineData("1", 1.0f, PlayerComfort.LargeTextScale)]
    public void A_wrapped_line_grows_only_as_far_as_its_box_holds_it(string large, float least, float most)
    {
        using var run = new LevelRun("0_TutorialStage", ("Language", "1"), (PlayerComfort.LargeText, large));
        run.Frames(600);
        run.Runtime.MakeCurrent();
        var label = run.Scene.FindIncludingInactive("MovementLine")!.GetComponent<Label>()!;
        var box = label.GameObject.GetComponent<UiElement>()!.Rect.Height;
        // 24 is the line's normal size, so with the setting off the ratio must be exactly 1.
        Assert.InRange(label.FontSize / 24f, least, most);
        Assert.True(label.HeightAt(label.FontSize) <= box, "the line stays inside its box");
        // Fails only when large text is on, the full enlargement would fit the box and the line
        // still did not grow.
        Assert.True(large == "0" || label.HeightAt(24f * PlayerComfort.LargeTextScale) > box || label.FontSize > 24f, "the line grew where it had room");
    }
}
