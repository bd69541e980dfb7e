/*
 * Checks the arithmetic that places the game's window, with no window opened: one test fits a
 * wanted size of 540 by 960 into a work area, the other picks the size for a first launch. Both
 * demand an exact 9:16 shape and room left below for decoration.
 */
using Xunit;

namespace Tavun.Desktop.Tests;

public sealed class WindowFitTests
{
    [Theory]
    [InlineData(0, 0, 1920, 1080, 540, 960, 690, 60)]
    [InlineData(0, 0, 1366, 768, 405, 720, 480, 24)]
    [InlineData(0, 40, 1366, 728, 378, 672, 494, 68)]
    [InlineData(1920, 0, 1280, 1024, 540, 960, 2290, 32)]
    [InlineData(0, 0, 800, 600, 306, 544, 247, 28)]
    public void The_first_window_keeps_9_16_inside_the_work_area_and_sits_in_its_middle(
        int workX, int workY, int workW, int workH, int width, int height, int x, int y)
    {
        // For the work area at (0, 40) of 1366 by 728, the fit is 378 by 672, so y is 40 + (728 -
        // 672) / 2 = 68.
        var fit = WindowFit.For(new WindowFit.Area(workX, workY, workW, workH), 540, 960);

        Assert.Equal(new WindowFit.Area(x, y, width, height), fit);
        Assert.Equal(width * 16, height * 9);
        Assert.True(fit.Y >= workY && fit.Y + height + (WindowFit.Decoration / 2) <= workY + workH);
    }

    [Theory]
    [InlineData(0, 0, 1920, 1080, 540, 960)]
    [InlineData(0, 40, 1366, 728, 378, 672)]
    [InlineData(0, 0, 2560, 1440, 684, 1216)]
    [InlineData(0, 0, 3840, 2160, 1026, 1824)]
    [InlineData(0, 48, 3840, 2112, 1008, 1792)]
    public void A_first_launch_grows_to_about_85_percent_of_a_large_work_area(int workX, int workY, int workW, int workH, int width, int height)
    {
        var work = new WindowFit.Area(workX, workY, workW, workH);
        var fit = WindowFit.Default(work);

        Assert.Equal((width, height), (fit.Width, fit.Height));
        Assert.Equal(width * 16, height * 9);
        Assert.True(fit.Y >= workY && fit.Y + height + (WindowFit.Decoration / 2) <= workY + workH);
        // Smaller areas are left out: at 1080 the height is 960, a share of 0.89, outside the band
        // below.
        if (workH * WindowFit.DefaultShare > 960)
        {
            Assert.InRange(height / (float)workH, 0.83f, 0.86f);
        }
    }
}
