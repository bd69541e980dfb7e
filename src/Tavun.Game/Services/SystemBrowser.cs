using Tavun.Engine.Core;

namespace Tavun.Game.Services;

/// <summary>
/// Opens the game's outside pages. Only absolute http and https addresses are handed on; when the system cannot
/// open one, a panel shows it so the player can type it in.
/// </summary>
public sealed class SystemBrowser
{
    private readonly Runtime runtime;
    private readonly IBrowserLauncher launcher;
    private readonly List<string> opened = new();

    public SystemBrowser(Runtime runtime, IBrowserLauncher launcher)
    {
        this.runtime = runtime;
        this.launcher = launcher;
    }

    /// <summary>Addresses handed to the system browser, in order.</summary>
    public IReadOnlyList<string> Opened => opened;

    public static Uri? Check(string? address) =>
        Uri.TryCreate(address?.Trim(), UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Host.Length > 0
            ? uri
            : null;

    public void Open(string? address)
    {
        var uri = Check(address);
        if (uri is null)
        {
            runtime.Log("browser: not opening '" + address + "': only http and https addresses are opened");
            return;
        }

        if (launcher.TryLaunch(uri, out var reason))
        {
            opened.Add(uri.AbsoluteUri);
            runtime.Log("browser: opened " + uri.AbsoluteUri);
            return;
        }

        runtime.Log("browser: cannot open " + uri.AbsoluteUri + " (" + reason + "), showing the address");
        if (runtime.SceneManager.Active is not null)
        {
            AddressPanel.Open(uri.AbsoluteUri);
        }
    }
}
