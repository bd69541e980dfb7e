using Tavun.Desktop;
using Xunit;

namespace Tavun.Desktop.Tests;

public sealed class CodeWarmUpTests
{
    [Fact]
    public void The_warm_up_runs_through_the_game_and_the_engine_without_throwing()
    {
        int compiled = CodeWarmUp.Run();

        // Both assemblies hold thousands of methods; a walk that stopped early would compile a fraction of them.
        Assert.True(compiled > 2000, $"compiled {compiled}");
    }
}
