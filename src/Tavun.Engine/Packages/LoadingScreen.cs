using Tavun.Engine.Core;

namespace Tavun.Engine.Packages;

/// <summary>
/// The loading-screen package: a load by scene name that passes through the package's own loading scene, which shows
/// a progress bar while the destination gets ready and then loads it. The request lives here between the two scenes,
/// the one request of its runtime: a game with a loading scene of its own sends it through here too.
/// </summary>
public sealed class LoadingScreen
{
    public LoadingScreen(string loadingSceneName)
    {
        LoadingSceneName = loadingSceneName;
    }

    public string LoadingSceneName { get; }

    /// <summary>The scene the loading scene is to load; null when nothing was asked for.</summary>
    public string? Target { get; private set; }

    /// <summary>Goes to the loading scene, which then loads <paramref name="scene"/>; an unknown name is logged and ignored.</summary>
    public void LoadScene(string scene) => LoadScene(scene, LoadingSceneName);

    /// <summary>The same through another loading scene, <paramref name="loadingScene"/>.</summary>
    public void LoadScene(string scene, string loadingScene)
    {
        var manager = Runtime.Current.SceneManager;
        if (!manager.Exists(scene))
        {
            Runtime.Current.Logger.Error("loading screen: no scene named '" + scene + "'");
            return;
        }

        Target = scene;
        manager.Load(manager.Exists(loadingScene) ? loadingScene : scene);
    }

    /// <summary>Asks for <paramref name="scene"/> without going anywhere yet (null: nothing), for a loading scene entered later.</summary>
    public void Ask(string? scene) => Target = scene;

    /// <summary>The package as set up for this runtime, or null.</summary>
    public static LoadingScreen? Instance => Runtime.Current.Services.Get<LoadingScreen>();
}
