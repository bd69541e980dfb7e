using Xunit;

namespace Tavun.Desktop.Tests;

/// <summary>
/// A test that publishes the native program: run only when <c>TAVUN_NATIVE_BUILD=1</c> (as <c>.ci/run</c> sets it), so
/// a developer's <c>dotnet test</c> shows it skipped instead of spending minutes in the compiler.
/// </summary>
public sealed class NativeBuildFactAttribute : FactAttribute
{
    public const string Category = "NativeBuild";

    public const string Variable = "TAVUN_NATIVE_BUILD";

    public NativeBuildFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(Variable) != "1")
        {
            Skip = $"the native build runs in .ci/run; alone: {Variable}=1 dotnet test tests/Tavun.Desktop.Tests -c Release --filter Category={Category}";
        }
    }
}
