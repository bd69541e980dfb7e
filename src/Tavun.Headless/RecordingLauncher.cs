using Tavun.Game.Services;

namespace Tavun.Headless;

/// <summary>A headless run starts no programs: addresses are kept for the report and shown in the game's panel.</summary>
internal sealed class RecordingLauncher : IBrowserLauncher
{
    public List<string> Asked { get; } = new();

    public bool TryLaunch(Uri address, out string? reason)
    {
        Asked.Add(address.AbsoluteUri);
        reason = "no browser in the headless host";
        return false;
    }
}
