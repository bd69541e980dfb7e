/*
 * Checks how a window size is read back from the settings store and when it is forgotten, using an
 * in-memory store so nothing touches the disk.
 */
using Tavun.Engine.Storage;
using Xunit;

namespace Tavun.Desktop.Tests;

public sealed class WindowMemoryTests
{
    [Theory]
    [InlineData(450, 900, true)]
    [InlineData(90, 160, true)]
    [InlineData(89, 900, false)]
    [InlineData(450, -5, false)]
    [InlineData(2_000_000_000, 900, false)]
    public void Only_a_size_a_window_can_have_is_taken_back(int width, int height, bool taken)
    {
        // The keys are written directly, not through SetSize, so Size alone must reject bad
        // values: a width of 90 passes, 89 gives null.
        var store = new MemorySettingsStore();
        store.SetInt(WindowMemory.WidthKey, width);
        store.SetInt(WindowMemory.HeightKey, height);

        Assert.Equal(taken ? (width, height) : null, WindowMemory.Size(store));
    }

    [Fact]
    public void The_fitted_default_is_not_kept_so_a_larger_screen_grows_it_again()
    {
        var store = new MemorySettingsStore();
        WindowMemory.SetSize(store, 450, 900, (540, 960));
        // Proves a size was stored, so the null below means the second call removed it.
        Assert.Equal((450, 900), WindowMemory.Size(store));

        WindowMemory.SetSize(store, 540, 960, (540, 960));

        Assert.Null(WindowMemory.Size(store));
        Assert.False(store.HasKey(WindowMemory.WidthKey) || store.HasKey(WindowMemory.HeightKey));
    }
}
