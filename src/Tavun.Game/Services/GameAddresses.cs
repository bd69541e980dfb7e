namespace Tavun.Game.Services;

/// <summary>
/// The game's outside pages, settings that settings.json may replace ("address.facebook" and so on).
/// </summary>
public static class GameAddresses
{
    public const string Facebook = "address.facebook";
    public const string Twitter = "address.twitter";
    public const string Instagram = "address.instagram";
    public const string Store = "address.store";
    public const string Feedback = "address.feedback";

    public static string Get(GameSettings settings, string key) => settings.Get(key, key switch
    {
        Facebook => "https://www.facebook.com/tavungame",
        Twitter => "https://twitter.com/tavungame",
        Instagram => "https://www.instagram.com/tavungame",
        Store => "https://play.google.com/store/apps/details?id=com.tavun.game",
        Feedback => "https://www.facebook.com/tavungame",
        _ => string.Empty,
    });

    /// <summary>Opens one of the pages through the system browser of the running game.</summary>
    public static void Open(string key)
    {
        var services = Tavun.Engine.Core.Runtime.Current.Services;
        var settings = services.Get<GameSettings>() ?? GameSettings.Empty();
        services.Get<SystemBrowser>()?.Open(Get(settings, key));
    }
}
