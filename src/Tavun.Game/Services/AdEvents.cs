using System.Collections.Frozen;
using Tavun.Engine.Core;

namespace Tavun.Game.Services;

/// <summary>The advertising flow's analytics events, each with the one parameter "ad" = 0.</summary>
internal static class AdEvents
{
    private static readonly FrozenDictionary<string, object> Zero = new Dictionary<string, object>() { ["ad"] = 0 }.ToFrozenDictionary();

    public static void Send(string name) => Analytics.Send(name, Zero);

    /// <summary>Makes the events' values now (at start-up), not at the first advertisement.</summary>
    public static int Prepare() => Zero.Count;
}
