/*
 * Checks the order in which DataFolder.Resolve picks a folder. The environment is a lookup
 * function and the platform a flag, so all the cases run on any machine.
 */
using Tavun.Engine.Storage;
using Xunit;

namespace Tavun.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    /// <summary>
    /// An empty override counts as unset, a relative XDG path is passed over, and an absolute one
    /// is used even when isLinux is false.
    /// </summary>
    [Theory]
    [InlineData("/games/tavun", "/xdg", true, "/games/tavun")]
    [InlineData("", "/xdg", true, "/xdg/tavun")]
    [InlineData(null, "/xdg", false, "/xdg/tavun")]
    [InlineData(null, null, true, "/home/ada/.local/share/tavun")]
    [InlineData(null, "relative/xdg", true, "/home/ada/.local/share/tavun")]
    [InlineData(null, null, false, "/local/Tavun")]
    public void Resolve_prefers_the_override_then_xdg_then_the_platform_folder(
        string? tavunDataDir, string? xdgDataHome, bool isLinux, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            ["TAVUN_DATA_DIR"] = tavunDataDir,
            ["XDG_DATA_HOME"] = xdgDataHome,
        };

        var resolved = DataFolder.Resolve(name => environment.GetValueOrDefault(name), isLinux, "/home/ada", "/local");

        // Both sides get the platform's separator, so only the folders are compared.
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), resolved.Replace('/', Path.DirectorySeparatorChar));
    }
}
