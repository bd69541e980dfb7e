namespace Tavun.Game.Services;

/// <summary>Hands an address to the system's browser without waiting for it; false (and why) when it cannot.</summary>
public interface IBrowserLauncher
{
    bool TryLaunch(Uri address, out string? reason);
}
