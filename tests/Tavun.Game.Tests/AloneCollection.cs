using Xunit;

namespace Tavun.Game.Tests;

/// <summary>
/// Tests that play a game as the only one in the process, as the window runs it: it lets go of the art its scenes no
/// longer show and frees it at once, which would pull it from under a game beside it, and the retired textures they
/// count are the process's. So do the tests that watch the shared art itself (a painting's steps, what a scene uploads
/// first, which art a location lets go, a painting held back): beside other games those pictures are painted, kept
/// or waited on by them. The collection runs after the parallel ones, from no memoised art, as a fresh process does.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneCollection : ICollectionFixture<AloneInProcess>
{
    public const string Name = "Alone in the process";
}

/// <summary>While the collection runs, the games the tests make are told they are alone, and start from no memoised art.</summary>
public sealed class AloneInProcess : IDisposable
{
    public AloneInProcess()
    {
        SharedMemos.ForgetAll();
        Now = true;
    }

    /// <summary>Whether a game made now is the only one running in this process.</summary>
    public static bool Now { get; private set; }

    public void Dispose() => Now = false;
}
