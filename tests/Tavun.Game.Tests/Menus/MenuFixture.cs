/*
 * Sets up a runtime with the services the menus look up, then loads a main menu or options
 * component wired to plain objects. The constructor registers the services and a set of empty
 * target scenes. MainMenu() and Options() each load a fixture scene, build the component in the
 * load callback, run one frame and return it. Preferences that the component reads on start-up
 * must therefore be stored before either call.
 */
using Tavun.Engine.Core;
using Tavun.Engine.Packages;
using Tavun.Engine.UI;
using Tavun.Game.Menus;
using Tavun.Game.Services;
using Tavun.Game.Tests.Presentation;

namespace Tavun.Game.Tests.Menus;

/// <summary>
/// A runtime with the menus' services and a main menu or options component over the few objects a rule needs;
/// the scenes themselves are tested through the headless host.
/// </summary>
internal sealed class MenuFixture : IDisposable
{
    public MenuFixture()
    {
        Harness = new SceneHarness();
        var rt = Harness.Runtime;
        rt.Services.Set(new LevelSelect(GameServicesSetup.Levels));
        // The registered queue and the one handed to the game services are the same instance, so
        // it has to exist before they are built.
        var queue = new CallbackQueue(rt);
        rt.Services.Set(queue);
        // Kept under its concrete type so that tests can read submitted scores, but registered
        // under the interface.
        Services = new LocalGameServices(rt, queue);
        rt.Services.Set<IGameServicesClient>(Services);
        Rating = new RatingBox(rt);
        rt.Services.Set(Rating);
        // As after a boot: the menus' own first-run copies stay out of the way.
        rt.Store.SetInt(SceneLoadManager.GamePlayedKey, 1);
        // These scenes are empty: a menu can load them by name and the test sees the change in
        // Scene, without building their contents.
        foreach (var name in new[] { "LevelSelect", "StoryIntro", "MainMenu", "HighScore", "Facebook", "Options", "Achievments" })
        {
            Harness.Register(name, _ => { });
        }
    }

    public SceneHarness Harness { get; }

    public Runtime Runtime => Harness.Runtime;

    public LocalGameServices Services { get; }

    public RatingBox Rating { get; }

    public string? Scene => Runtime.SceneManager.ActiveName;

    /// <summary>
    /// Read from the store under the services' own prefix, so it counts submissions made through
    /// any menu of this fixture.
    /// </summary>
    public int Submissions => Runtime.Store.GetInt(LocalGameServices.Prefix + "Submissions");

    /// <summary>The main menu with its prompts, language box and the three selector pages; figures are left out.</summary>
    public MainMenuControllerScript MainMenu(Action<MainMenuControllerScript>? wire = null)
    {
        // Assigned inside the load callback, which must have run before the method returns.
        MainMenuControllerScript menu = null!;
        Harness.Load("MainMenuFixture", _ =>
        {
            menu = new GameObject("Manager").AddComponent<MainMenuControllerScript>();
            menu.shareBox = new GameObject("ShareBox");
            menu.rateBox = new GameObject("RateBox");
            menu.languageBox = new GameObject("LanguageBox");
            menu.english = new GameObject("English", "Untagged", menu.languageBox);
            menu.french = new GameObject("French", "Untagged", menu.languageBox);
            menu.italian = new GameObject("Italian", "Untagged", menu.languageBox);
            // With these two hidden, English is the language on show when the component starts.
            menu.french.SetActive(false);
            menu.italian.SetActive(false);
            menu.originalColors = new GameObject("OriginalColors");
            menu.royalColors = new GameObject("RoyalColors");
            menu.flags = new GameObject("Flags");
            menu.lockedUI = new GameObject("LockedUI");
            menu.comingSoon = new GameObject("ComingSoon");
            menu.costumeCategory = new GameObject("Category").AddComponent<UiElement>().GameObject.AddComponent<Label>();
            menu.costumeCategory.Text = "ORIGINAL";
            // The caller's changes come last, so they override the wiring above, yet still precede
            // the component's first frame.
            wire?.Invoke(menu);
        });
        // Tests check start-up effects straight after this method, so one frame has to run here.
        Harness.Step();
        return menu;
    }

    public OptionsMenuScripts Options()
    {
        OptionsMenuScripts options = null!;
        // The three difficulty buttons are created active, so a test that finds just one showing
        // has proved that the component's start-up chose it.
        Harness.Load("OptionsFixture", _ =>
        {
            options = new GameObject("Manager").AddComponent<OptionsMenuScripts>();
            options.easyBtn = new GameObject("Easy");
            options.mediumBtn = new GameObject("Medium");
            options.hardBtn = new GameObject("Hard");
            options.english = new GameObject("English");
            options.french = new GameObject("French");
            options.kiswahili = new GameObject("Kiswahili");
            options.italy = new GameObject("Italy");
            options.italy.SetActive(false);
        });
        Harness.Step();
        return options;
    }

    public void Dispose() => Harness.Dispose();
}
