using Xunit;

namespace Tavun.Game.Tests.Menus;

/// <summary>The main menu's language box and the options share one selector: the arrows step its ring and store each step.</summary>
public sealed class LanguageSelectorTests
{
    // The scene, its face of each language (0 English, 1 French, 2 Swahili, 3 Italian; null: none), the presses and
    // the languages stored after each.
    public static TheoryData<string, string?[], string[], int[]> Rings => new()
    {
        { "MainMenu", ["English", "French", null, "Italian"], ["LanguageRight", "LanguageRight", "LanguageRight", "LanguageLeft"], [1, 3, 0, 3] },
        { "MainMenu", ["English", "French", null, "Italian"], ["LanguageLeft", "LanguageLeft", "LanguageLeft"], [3, 1, 0] },
        { "Options", ["English", "French", "Kiswahili", "Italy"], ["LanguageRight", "LanguageRight", "LanguageRight", "LanguageRight", "LanguageRight"], [1, 2, 3, 0, 1] },
        { "Options", ["English", "French", "Kiswahili", "Italy"], ["LanguageLeft", "LanguageLeft", "LanguageLeft", "LanguageLeft"], [3, 2, 1, 0] },
    };

    [Theory]
    [MemberData(nameof(Rings))]
    public void Each_arrow_shows_the_next_language_of_the_ring_alone_and_stores_it(string scene, string?[] faces, string[] presses, int[] stored)
    {
        using var run = new MenuRun(scene, ("LanguagePrompt", scene == "MainMenu" ? "0" : "1"));
        run.Frames(3);
        for (var i = 0; i < presses.Length; i++)
        {
            run.Press(presses[i]);
            run.Frames(1);
            Assert.Equal(stored[i], run.Int("Language"));
            var shown = faces.OfType<string>().Where(f => run.Runtime.SceneManager.Active!.Find(f) is { ActiveSelf: true }).ToList();
            Assert.Equal([faces[stored[i]]!], shown);
        }
    }
}
