using System.Numerics;
using System.Text;
using Raylib_cs;
using Tavun.Engine.UI;

namespace Tavun.Desktop;

/// <summary>
/// The game's typeface: a bold system TrueType font (see <see cref="FontLookup"/>) rasterised once at a large size, or raylib's built-in font when
/// none is installed. Also the UI's text measurer, so labels are laid out with the metrics they are drawn with.
/// </summary>
internal sealed class FontText : ITextMeasurer, IDisposable
{
    public const int BaseSize = 64;

    // raylib's own padding round each glyph of a TrueType atlas.
    private const int GlyphPadding = 4;

    // Diagonals at 1/sqrt(2) so the outline is round rather than square.
    private static readonly Vector2[] OutlineDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    // Which codepoints the face was loaded with: anything else is left out rather than drawn as '?'.
    private static readonly bool[] Drawable = MakeDrawable();

    private readonly bool owned;
    private bool ownAtlas;
    private byte[] utf8 = new byte[256];

    private FontText(Font font, bool owned, string source)
    {
        Font = font;
        this.owned = owned;
        Source = source;
    }

    public Font Font { get; }

    /// <summary>The font file in use, or "built-in".</summary>
    public string Source { get; }

    /// <summary>Printable ASCII and Latin-1 / Latin Extended-A (the accents of every language the game speaks), plus typographic punctuation.</summary>
    internal static int[] Codepoints()
    {
        var list = new List<int>(400);
        for (int c = 0x20; c <= 0x7E; c++)
        {
            list.Add(c);
        }

        for (int c = 0xA0; c <= 0x17F; c++)
        {
            list.Add(c);
        }

        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x20AC]);
        return [.. list];
    }

    private static bool[] MakeDrawable()
    {
        var codepoints = Codepoints();
        var table = new bool[codepoints.Max() + 1];
        foreach (var c in codepoints)
        {
            table[c] = true;
        }

        return table;
    }

    /// <summary>Whether the face draws this codepoint; emoji, right-to-left marks and other scripts it does not.</summary>
    internal static bool CanDraw(int codepoint) => codepoint >= 0 && codepoint < Drawable.Length && Drawable[codepoint];

    /// <summary>
    /// The text as the face draws it, in UTF-8 and NUL-terminated: codepoints it has no glyph for are left out, so an
    /// emoji or a direction mark shows as nothing. Returns the length without the NUL.
    /// </summary>
    internal static int EncodeDrawable(ReadOnlySpan<char> text, Span<byte> into)
    {
        var length = 0;
        var rest = text;
        while (!rest.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(rest, out var rune, out var used) == System.Buffers.OperationStatus.Done && CanDraw(rune.Value))
            {
                length += rune.EncodeToUtf8(into[length..]);
            }

            rest = rest[Math.Max(used, 1)..];
        }

        into[length] = 0;
        return length;
    }

    /// <summary>
    /// Finds the face and draws its glyphs into an atlas, all on the CPU: a thread does it while the window opens.
    /// Null when no face could be read.
    /// </summary>
    public static unsafe Face? Rasterise()
    {
        int[] codepoints = Codepoints();
        foreach (string path in FontLookup.Candidates())
        {
            byte[] file;
            try
            {
                file = File.ReadAllBytes(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                continue;
            }

            GlyphInfo* glyphs;
            fixed (byte* data = file)
            fixed (int* points = codepoints)
            {
                glyphs = Raylib.LoadFontData(data, file.Length, BaseSize, points, codepoints.Length, FontType.Default);
            }

            if (glyphs == null)
            {
                continue;
            }

            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, GlyphPadding, 0);
            if (atlas.Data == null || recs == null)
            {
                Raylib.UnloadFontData(glyphs, codepoints.Length);
                continue;
            }

            SolidTexture.AsArtImage(ref atlas);
            return new Face(path, glyphs, recs, codepoints.Length, atlas);
        }

        return null;
    }

    /// <summary>The face <paramref name="rasterised"/> made, its atlas uploaded; raylib's built-in font when there is none.</summary>
    public static unsafe FontText Load(Face? rasterised)
    {
        if (rasterised is { } face)
        {
            var texture = SolidTexture.AsArt(Raylib.LoadTextureFromImage(face.Atlas));
            Raylib.UnloadImage(face.Atlas);
            var font = new Font
            {
                BaseSize = BaseSize,
                GlyphCount = face.Count,
                GlyphPadding = GlyphPadding,
                Texture = texture,
                Recs = face.Recs,
                Glyphs = face.Glyphs,
            };
            if (texture.Id != 0)
            {
                return new FontText(font, owned: true, face.Path);
            }

            Raylib.UnloadFont(font);
        }

        // raylib's own font keeps its atlas; this copy draws with one made in the art's state.
        var builtIn = Raylib.GetFontDefault();
        var image = Raylib.LoadImageFromTexture(builtIn.Texture);
        if (image.Data != null)
        {
            SolidTexture.AsArtImage(ref image);
            var made = SolidTexture.AsArt(Raylib.LoadTextureFromImage(image));
            Raylib.UnloadImage(image);
            if (made.Id != 0)
            {
                builtIn.Texture = made;
                return new FontText(builtIn, owned: false, "built-in") { ownAtlas = true };
            }
        }

        return new FontText(builtIn, owned: false, "built-in");
    }

    /// <summary>A face's glyphs and atlas, drawn but not uploaded.</summary>
    internal readonly unsafe struct Face(string path, GlyphInfo* glyphs, Rectangle* recs, int count, Raylib_cs.Image atlas)
    {
        public string Path { get; } = path;
        public GlyphInfo* Glyphs { get; } = glyphs;
        public Rectangle* Recs { get; } = recs;
        public int Count { get; } = count;
        public Raylib_cs.Image Atlas { get; } = atlas;
    }

    /// <summary>Spacing between letters in pixels at a size: none for a real face, the built-in one needs a little.</summary>
    public float Spacing(float fontSize) => owned ? 0f : fontSize / 10f;

    public float Measure(string text, float fontSize)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0)
        {
            return 0;
        }

        Encode(text);
        return MeasureEncoded(fontSize).X;
    }

    /// <summary>Draws one text item: outline copies first, then the text, aligned inside a box of <paramref name="boxWidth"/>.</summary>
    public void Draw(string text, float x, float y, float boxWidth, Engine.Graphics.TextAlign align, float fontSize, float outline, Raylib_cs.Color tint, Raylib_cs.Color outlineTint)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0)
        {
            return;
        }

        Encode(text);
        if (align != Engine.Graphics.TextAlign.Left)
        {
            float width = MeasureEncoded(fontSize).X;
            x += align == Engine.Graphics.TextAlign.Center ? (boxWidth - width) * 0.5f : boxWidth - width;
        }

        var at = new Vector2(x, y);
        if (outline > 0 && outlineTint.A > 0)
        {
            foreach (var d in OutlineDirections)
            {
                DrawEncoded(at + (d * outline), fontSize, outlineTint);
            }
        }

        DrawEncoded(at, fontSize, tint);
    }

    public void Dispose()
    {
        if (owned)
        {
            Raylib.UnloadFont(Font);
        }
        else if (ownAtlas)
        {
            Raylib.UnloadTexture(Font.Texture);
        }
    }

    // Encodes into a reused, NUL-terminated buffer: raylib's string overloads would allocate on every call.
    private void Encode(string text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (needed > utf8.Length)
        {
            utf8 = new byte[Math.Max(needed, utf8.Length * 2)];
        }

        EncodeDrawable(text, utf8);
    }

    private unsafe Vector2 MeasureEncoded(float fontSize)
    {
        fixed (byte* p = utf8)
        {
            return Raylib.MeasureTextEx(Font, (sbyte*)p, fontSize, Spacing(fontSize));
        }
    }

    private unsafe void DrawEncoded(Vector2 at, float fontSize, Raylib_cs.Color tint)
    {
        fixed (byte* p = utf8)
        {
            Raylib.DrawTextEx(Font, (sbyte*)p, at, fontSize, Spacing(fontSize), tint);
        }
    }
}
