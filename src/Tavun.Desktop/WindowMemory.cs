using Tavun.Engine.Storage;

namespace Tavun.Desktop;

/// <summary>
/// The window's size and full-screen state kept in the store from one launch to the next. A size equal to the fitted
/// default is not kept, so a later launch on a larger screen grows again.
/// </summary>
internal static class WindowMemory
{
    public const string WidthKey = "Window.Width";
    public const string HeightKey = "Window.Height";
    public const string FullScreenKey = "Window.FullScreen";

    /// <summary>The smallest window the host allows; a stored size below it is not taken.</summary>
    public const int MinWidth = 90;
    public const int MinHeight = 160;

    /// <summary>The size the player left the window at, or null when there is none worth using.</summary>
    public static (int Width, int Height)? Size(ISettingsStore store)
    {
        if (!store.HasKey(WidthKey) || !store.HasKey(HeightKey))
        {
            return null;
        }

        int w = store.GetInt(WidthKey);
        int h = store.GetInt(HeightKey);
        return w >= MinWidth && h >= MinHeight && w <= 32768 && h <= 32768 ? (w, h) : null;
    }

    public static void SetSize(ISettingsStore store, int width, int height, (int Width, int Height)? fittedDefault)
    {
        if (fittedDefault == (width, height))
        {
            store.DeleteKey(WidthKey);
            store.DeleteKey(HeightKey);
            return;
        }

        if (Size(store) != (width, height))
        {
            store.SetInt(WidthKey, width);
            store.SetInt(HeightKey, height);
        }
    }

    public static bool FullScreen(ISettingsStore store) => store.GetInt(FullScreenKey) == 1;

    public static void SetFullScreen(ISettingsStore store, bool on) => store.SetInt(FullScreenKey, on ? 1 : 0);
}
