/*
 * Checks the painted pictures of clouds, pickups, locations and menu parts by measuring their
 * pixels, with no stored images to compare against. The tests ask WorldArt, LocationArt and UiArt
 * for sprites by key, number or size, then check sizes and pivots or hand the sprites to the
 * measuring helpers at the end of the class. Coverage, difference and saturation helpers reach the
 * pixels through Alpha and Channel and give results from 0 to 1, which the thresholds in the tests
 * are written against. Several tests also rely on the art classes returning the same object when
 * asked twice.
 */
using System.Numerics;
using Tavun.Engine.Graphics;
using Tavun.Game.Art;
using Xunit;

namespace Tavun.Game.Tests.Art;

// Location scenes let go of other locations' looks, so these run alone in the process.
[Collection(AloneCollection.Name)]
public class WorldArtTests
{
    /// <summary>
    /// Runs from 1 to LocationArt.Count, so a newly added location is tested without a change here.
    /// MemberData needs it public and static.
    /// </summary>
    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (int n = 1; n <= LocationArt.Count; n++)
        {
            data.Add(n);
        }

        return data;
    }

    [Fact]
    public void Every_world_key_draws_visible_frames_of_one_size_and_pivot()
    {
        Assert.NotEmpty(WorldArt.Keys);
        foreach (string key in WorldArt.Keys)
        {
            var frames = WorldArt.Anim(key);
            Assert.NotEmpty(frames);
            // Get must hand out the very object that is the first frame of Anim, not an equal
            // copy.
            Assert.Same(frames[0], WorldArt.Get(key));
            foreach (var f in frames)
            {
                Assert.Equal(WorldArt.PixelsPerUnit, f.PixelsPerUnit);
                Assert.Equal(frames[0].Width, f.Width);
                Assert.Equal(frames[0].Height, f.Height);
                Assert.Equal(frames[0].Pivot, f.Pivot);
            }

            // The last frame of the crumbling cloud is the "gone" one: nearly empty by design.
            var shown = key == "cloud.break" ? frames.Take(frames.Count - 1) : frames;
            // More than one pixel in twenty must be visible, by the alpha limit that Coverage
            // uses.
            Assert.All(shown, f => Assert.True(Coverage(f) > 0.05f, $"{key} is almost blank"));
        }
    }

    [Theory]
    [InlineData("cloud.corrupt", 3)]
    [InlineData("cloud.cleansed", 4)]
    [InlineData("cloud.break", 4)]
    [InlineData("cloud.1.vibe", 2)]
    [InlineData("pickup.life", 4)]
    [InlineData("pickup.shield", 4)]
    [InlineData("pickup.x2", 4)]
    public void Animations_have_their_frame_counts_and_the_frames_differ(string key, int count)
    {
        var frames = WorldArt.Anim(key);
        Assert.Equal(count, frames.Count);
        for (int i = 1; i < frames.Count; i++)
        {
            // Only neighbouring frames are compared, so the step from the last frame back to the
            // first is not covered. MeanDifference needs both frames to be the same size, which
            // the test of all world keys checks.
            Assert.True(MeanDifference(frames[i - 1], frames[i]) > 0.002f, $"{key} frames {i - 1} and {i} are the same picture");
        }
    }

    [Theory]
    [InlineData("cloud.1", 1.5f, 2.0f)]
    [InlineData("cloud.2", 1.3f, 1.8f)]
    [InlineData("cloud.3", 1.7f, 2.2f)]
    [InlineData("cloud.corrupt", 1.5f, 2.0f)]
    public void The_drawn_cloud_top_sits_at_the_documented_height_above_the_pivot(string key, float minWidth, float maxWidth)
    {
        var s = WorldArt.Get(key);
        Assert.InRange(s.WorldSize.X, minWidth, maxWidth);

        // Across the middle of the cloud the first solid row, in units above the pivot, should average out at the walk line
        // (faint smoke or glow above it is not something to stand on).
        var tops = new List<float>();
        // Samples every fourth column between one fifth and four fifths of the width, which leaves
        // the rounded ends out of the average.
        for (int x = s.Width / 5; x < s.Width * 4 / 5; x += 4)
        {
            for (int y = 0; y < s.Height; y++)
            {
                if (Alpha(s, x, y) > 200)
                {
                    // Row 0 is the top, so Height - y is the height of this row's upper edge above
                    // the sprite's bottom; taking off the pivot's height gives units above the
                    // pivot. For a sprite 100 pixels and 1 unit tall with its pivot at 0.5, row 20
                    // gives 0.8 - 0.5 = 0.3.
                    tops.Add(((s.Height - y) / s.PixelsPerUnit) - (s.Pivot.Y * s.WorldSize.Y));
                    break;
                }
            }
        }

        // A column with no solid pixel adds nothing to the list, and Average throws on an empty
        // one, so this has to come first.
        Assert.NotEmpty(tops);
        Assert.InRange(tops.Average(), WorldArt.CloudTop - 0.01f, WorldArt.CloudTop + 0.07f);
        // Single columns may stray further than the average: 0.03 below the walk line or 0.1 above
        // it.
        Assert.All(tops, t => Assert.InRange(t, WorldArt.CloudTop - 0.03f, WorldArt.CloudTop + 0.1f));
    }

    [Fact]
    public void Concurrent_first_use_builds_a_key_once()
    {
        var seen = new Sprite[8];
        // Each iteration writes only its own slot, so the array needs no lock. One shared object
        // in all eight slots shows that racing callers did not each get their own sprite.
        Parallel.For(0, seen.Length, i => seen[i] = WorldArt.Get("cloud.3"));
        Assert.All(seen, s => Assert.Same(seen[0], s));
        Assert.Throws<KeyNotFoundException>(() => WorldArt.Get("cloud.none"));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_location_builds_an_opaque_backdrop_tiling_sides_and_an_end_strip_that_runs_past_the_strip(int n)
    {
        var look = LocationArt.For(n);
        Assert.Equal(LocationArt.DisplayName(n), look.Name);
        AssertSize(look.Backdrop, 5.28f, 9.02f);
        Assert.All(new[] { look.SideLeft, look.SideRight }, side =>
        {
            Assert.InRange(side.Width, 1, LocationArt.SideWidth);
            Assert.Equal(8f, side.WorldSize.Y, 3);
        });
        // The left column hangs from its left edge and the right one from its right edge, so
        // columns of different widths still sit flush with the sides of the view.
        Assert.Equal(new Vector2(0, 0.5f), look.SideLeft.Pivot);
        Assert.Equal(new Vector2(1, 0.5f), look.SideRight.Pivot);
        AssertSize(look.Ground, 4.8f, 0.8f);
        Assert.Equal(WorldArt.Get("platform.start").WorldSize, look.StartPlatform.WorldSize);

        // Opaque, so nothing needs drawing under it; the side columns leave the middle of the view to the play.
        Assert.Equal(1f, MinAlpha(look.Backdrop));
        Assert.All(new[] { look.SideLeft, look.SideRight }, side =>
        {
            // A column must show something, yet may not fill its whole rectangle.
            Assert.InRange(Coverage(side), 0.2f, 0.9f);
            // Houses and ledges make edges of their own; the seam between two copies must be no harsher than those.
            float harshest = Enumerable.Range(1, side.Height - 1).Max(y => RowDifference(side, y - 1, side, y));
            // The columns repeat vertically, so the last row meets row 0 of the next copy. That
            // step is held against the largest step between two neighbouring rows inside the
            // picture.
            Assert.True(RowDifference(side, 0, side, side.Height - 1) <= harshest, "a side column's top row does not continue its bottom row");
        });
        Assert.True(Coverage(look.Ground) > 0.5f && Coverage(look.StartPlatform) > 0.2f);

        // The end strip's pivot lands it on the strip; its earth is solid to its last row, below the strip's bottom.
        var end = look.EndStrip;
        Assert.Equal(4.8f, end.WorldSize.X, 3);
        // Pivot.Y times the height is the distance from the pivot down to the picture's bottom,
        // and the next check takes the distance up to its top. The strip reaches 4 units either
        // way: an EndTop of 50 would start the picture at 4 - 0.5 = 3.5 above the pivot, and an
        // EndBelow of 50 would end it 4.5 below.
        Assert.Equal(4f + (LocationArt.EndBelow / 100f), end.Pivot.Y * end.WorldSize.Y, 3);
        Assert.Equal(4f - (LocationArt.EndTop / 100f), (1 - end.Pivot.Y) * end.WorldSize.Y, 3);
        // The smallest alpha in the bottom row is 255, so not one pixel of it lets the background
        // through.
        Assert.Equal(255, Enumerable.Range(0, end.Width).Min(x => Alpha(end, x, end.Height - 1)));
    }

    [Fact]
    public void Locations_look_different_from_each_other_mid_fall()
    {
        // Mid-fall a screenshot shows the backdrop and the sides: each pair of locations must differ in both.
        var looks = Enumerable.Range(1, LocationArt.Count).Select(LocationArt.For).ToArray();
        for (int i = 0; i < looks.Length; i++)
        {
            // Starting at i + 1 visits each pair once and keeps a location from being compared
            // with itself.
            for (int j = i + 1; j < looks.Length; j++)
            {
                Assert.True(MeanDifference(looks[i].Backdrop, looks[j].Backdrop) > 0.03f, $"the backdrops of locations {i + 1} and {j + 1} look alike");
                // The two sides are added up, so a strong difference on one side can make up for a
                // weak one on the other.
                Assert.True(EdgeDifference(looks[i].SideLeft, looks[j].SideLeft, false) + EdgeDifference(looks[i].SideRight, looks[j].SideRight, true) > 0.06f,
                    $"the side scenery of locations {i + 1} and {j + 1} looks alike");
            }
        }

        Assert.Equal(LocationArt.Count, Enumerable.Range(1, LocationArt.Count).Select(LocationArt.DisplayName).Distinct().Count());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(17)]
    [InlineData(-3)]
    public void Levels_out_of_range_get_the_first_location(int n)
    {
        // An out-of-range number falls back to the first location's cached object and does not
        // throw.
        Assert.Same(LocationArt.For(1), LocationArt.For(n));
        Assert.Equal(LocationArt.DisplayName(1), LocationArt.DisplayName(n));
    }

    [Fact]
    public void Every_ui_key_draws_something()
    {
        Assert.NotEmpty(UiArt.Keys);
        foreach (string key in UiArt.Keys)
        {
            var s = UiArt.Get(key);
            Assert.Same(s, UiArt.Get(key));
            Assert.True(Coverage(s) > 0.02f, $"{key} is almost blank");
        }
    }

    [Theory]
    [InlineData("icon.pause", 64, 64)]
    [InlineData("icon.awaken", 64, 64)]
    [InlineData("joystick.bg", 180, 180)]
    [InlineData("joystick.knob", 80, 80)]
    [InlineData("lionbar.frame", UiArt.LionBarWidth, UiArt.LionBarHeight)]
    [InlineData("lionbar.fill", UiArt.LionBarInnerWidth, UiArt.LionBarInnerHeight)]
    [InlineData("angaza.on", 26, 34)]
    [InlineData("title.logo", 420, 160)]
    [InlineData("title.bg", 540, 960)]
    [InlineData("ad.frame", 540, 960)]
    [InlineData("slider.track", 300, 20)]
    public void Ui_sprites_measure_in_canvas_units(string key, float width, float height)
    {
        // Vector2 equality has no tolerance, so the pixel size divided by PixelsPerUnit must come
        // out exactly.
        Assert.Equal(new Vector2(width, height), UiArt.Get(key).WorldSize);
    }

    [Fact]
    public void The_lion_bar_slot_is_see_through_so_the_fill_shows()
    {
        var frame = UiArt.Get("lionbar.frame");
        float k = frame.PixelsPerUnit;
        // The slot's centre is given in canvas units, and k turns it into texture pixels.
        int x = (int)((UiArt.LionBarInnerX + (UiArt.LionBarInnerWidth / 2)) * k);
        int y = (int)((UiArt.LionBarInnerY + (UiArt.LionBarInnerHeight / 2)) * k);
        Assert.Equal(0, Alpha(frame, x, y));
        // A point on the frame itself must be solid; otherwise an entirely empty picture would
        // pass the check above.
        Assert.Equal(255, Alpha(frame, (int)(26 * k), (int)(24 * k)));
    }

    [Theory]
    [InlineData("wood")]
    [InlineData("dark")]
    [InlineData("paper")]
    public void Panels_are_cached_per_size_and_style(string style)
    {
        var panel = UiArt.Panel(200, 120, style);
        Assert.Same(panel, UiArt.Panel(200, 120, style));
        // One unit of width is enough to make a separate panel.
        Assert.NotSame(panel, UiArt.Panel(201, 120, style));
        Assert.Equal(new Vector2(200, 120), panel.WorldSize);
        Assert.True(Coverage(panel) > 0.9f);
    }

    [Fact]
    public void Button_styles_are_distinct_and_grey_reads_as_disabled()
    {
        string[] styles = ["gold", "green", "red", "blue", "grey"];
        var buttons = styles.Select(s => UiArt.Button(180, 60, s)).ToArray();
        Assert.All(buttons, b => Assert.Equal(new Vector2(180, 60), b.WorldSize));
        for (int i = 0; i < buttons.Length; i++)
        {
            for (int j = i + 1; j < buttons.Length; j++)
            {
                Assert.True(MeanDifference(buttons[i], buttons[j]) > 0.04f, $"{styles[i]} and {styles[j]} buttons look alike");
            }
        }

        // The indexes follow the order of the styles array: 4 is grey and 0 is gold. Reordering
        // that array breaks this check.
        Assert.True(Saturation(buttons[4]) < 0.05f && Saturation(buttons[0]) > 0.3f);
    }

    private static void AssertSize(Sprite s, float width, float height)
    {
        Assert.Equal(width, s.WorldSize.X, 3);
        Assert.Equal(height, s.WorldSize.Y, 3);
    }

    /// <summary>
    /// A sprite can be a region of a larger texture, so its X and Y are added before the row-by-row
    /// index is made; each pixel takes four bytes, with alpha last. Pixel (2, 1) of a sprite at
    /// (10, 5) in a texture 100 wide is byte (6 * 100 + 12) * 4 + 3 = 2451. Coordinates are not
    /// checked against the sprite's size, so callers must stay inside it.
    /// </summary>
    private static int Alpha(Sprite s, int x, int y) => s.Texture.Pixels[((((s.Y + y) * s.Texture.Width) + s.X + x) * 4) + 3];

    /// <summary>
    /// Share of pixels with alpha above 16, so the faintest traces of smoke or glow count as empty.
    /// </summary>
    private static float Coverage(Sprite s)
    {
        int shown = 0;
        for (int y = 0; y < s.Height; y++)
        {
            for (int x = 0; x < s.Width; x++)
            {
                if (Alpha(s, x, y) > 16)
                {
                    shown++;
                }
            }
        }

        return shown / (float)(s.Width * s.Height);
    }

    /// <summary>
    /// Gives 1 only when every pixel is fully opaque; a single weaker pixel lowers the result.
    /// </summary>
    private static float MinAlpha(Sprite s)
    {
        int min = 255;
        for (int y = 0; y < s.Height; y++)
        {
            for (int x = 0; x < s.Width; x++)
            {
                min = Math.Min(min, Alpha(s, x, y));
            }
        }

        return min / 255f;
    }

    // Mean absolute difference of the colour channels of one row of each sprite, 0..1.
    private static float RowDifference(Sprite a, int rowA, Sprite b, int rowB)
    {
        double sum = 0;
        for (int x = 0; x < a.Width; x++)
        {
            for (int c = 0; c < 3; c++)
            {
                // Colour is compared without regard to alpha, and b must be at least as wide as a
                // because a's width sets the loop.
                sum += Math.Abs(Channel(a, x, rowA, c) - Channel(b, x, rowB, c));
            }
        }

        return (float)(sum / (a.Width * 3 * 255.0));
    }

    // Mean absolute difference of premultiplied colour over the whole picture, 0..1.
    private static float MeanDifference(Sprite a, Sprite b)
    {
        double sum = 0;
        for (int y = 0; y < a.Height; y++)
        {
            for (int x = 0; x < a.Width; x++)
            {
                // Weighting by alpha keeps colours hidden in transparent pixels from counting as a
                // difference.
                float wa = Alpha(a, x, y) / 255f, wb = Alpha(b, x, y) / 255f;
                for (int c = 0; c < 3; c++)
                {
                    sum += Math.Abs((Channel(a, x, y, c) * wa) - (Channel(b, x, y, c) * wb));
                }

                // Alpha is the fourth channel, hence the 4 in the divisor. Opaque white against an
                // empty pixel adds 3 * 255 + 255 = 1020, which divides to exactly 1.
                sum += Math.Abs(wa - wb) * 255;
            }
        }

        return (float)(sum / (a.Width * a.Height * 4 * 255.0));
    }

    // Mean difference of two side columns of any widths, over the full column width measured from the view's edge;
    // where one column is narrower it counts as empty there.
    private static float EdgeDifference(Sprite a, Sprite b, bool fromRight)
    {
        double sum = 0;
        // The divisor uses the full column width too, so results for columns of different widths
        // stay comparable.
        int width = LocationArt.SideWidth;
        for (int y = 0; y < a.Height; y++)
        {
            for (int d = 0; d < width; d++)
            {
                for (int c = 0; c < 4; c++)
                {
                    sum += Math.Abs(Premultiplied(a, d, y, c, fromRight) - Premultiplied(b, d, y, c, fromRight));
                }
            }
        }

        return (float)(sum / (width * a.Height * 4 * 255.0));
    }

    /// <summary>
    /// Reads the pixel d columns in from the view's edge, 0 to 255, with c = 3 meaning alpha
    /// itself. Colour 200 at alpha 51 gives 200 * 51 / 255 = 40.
    /// </summary>
    private static float Premultiplied(Sprite s, int d, int y, int c, bool fromRight)
    {
        if (d >= s.Width)
        {
            return 0;
        }

        // Counting from the right mirrors the column: d = 0 is the last pixel column, the one at
        // the view's edge.
        int x = fromRight ? s.Width - 1 - d : d;
        float a = Alpha(s, x, y);
        return c == 3 ? a : Channel(s, x, y, c) * a / 255f;
    }

    /// <summary>
    /// Averages (max - min) / max over the nearly opaque pixels, so soft edges do not sway it. A
    /// pixel of 200, 150, 100 gives 0.5 and pure grey gives 0.
    /// </summary>
    private static float Saturation(Sprite s)
    {
        double sum = 0;
        int n = 0;
        for (int y = 0; y < s.Height; y++)
        {
            for (int x = 0; x < s.Width; x++)
            {
                if (Alpha(s, x, y) < 250)
                {
                    continue;
                }

                int r = Channel(s, x, y, 0), g = Channel(s, x, y, 1), b = Channel(s, x, y, 2);
                int max = Math.Max(r, Math.Max(g, b)), min = Math.Min(r, Math.Min(g, b));
                // Black would divide by zero, so it counts as having no colour.
                sum += max == 0 ? 0 : (max - min) / (double)max;
                n++;
            }
        }

        // A sprite with no solid pixel gives 0 instead of NaN.
        return n == 0 ? 0 : (float)(sum / n);
    }

    /// <summary>
    /// Uses the same indexing as Alpha, with c from 0 to 2 for the colour bytes as they are stored,
    /// not weighted by alpha.
    /// </summary>
    private static int Channel(Sprite s, int x, int y, int c) => s.Texture.Pixels[((((s.Y + y) * s.Texture.Width) + s.X + x) * 4) + c];
}
