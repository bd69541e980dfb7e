using Xunit;

namespace Tavun.Game.Tests;

/// <summary>
/// Tests that play a game as the only one in the process, as the window runs it: the art it lets go is freed at once,
/// which would pull it from under a game beside it, and the retired textures they count are the process's. So do the
/// tests that watch the shared art itself (a painting's steps, what a scene uploads first, which art a location lets
/// go, the same picture twice, a play frame that paints nothing): another game beside them would have painted or let
/// go the same pictures.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneCollection
{
    public const string Name = "Alone in the process";
}
