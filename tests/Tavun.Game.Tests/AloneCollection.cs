using Xunit;

namespace Tavun.Game.Tests;

/// <summary>
/// Tests that play a game as the only one in the process, as the window runs it: the art it lets go is freed at once,
/// which would pull it from under a game beside it, and the retired textures they count are the process's.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneCollection
{
    public const string Name = "Alone in the process";
}
