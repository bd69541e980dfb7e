using Xunit;

namespace Tavun.Desktop.Tests;

public class ArtDensityTests
{
    [Theory]
    [InlineData(1280, 1024, 540, 960, true)] // the default window on a small screen
    [InlineData(1920, 1080, 540, 960, true)] // full screen is 1080 tall at most
    [InlineData(1080, 1920, 540, 960, false)] // a portrait screen could show a 1920 playfield
    [InlineData(2560, 1440, 540, 960, false)]
    [InlineData(1504, 2624, 1440, 2560, false)]
    [InlineData(1280, 1024, 1440, 2560, false)] // a window larger than its screen
    [InlineData(0, 0, 540, 960, false)] // nothing known: keep everything
    public void Half_only_where_no_playfield_this_screen_or_window_gives_is_taller_than_1080(int screenW, int screenH, int windowW, int windowH, bool half)
    {
        Assert.Equal(half, ArtDensity.KeepHalf(screenW, screenH, Playfield.ForWindow(windowW, windowH)));
    }
}
