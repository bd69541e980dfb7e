using System.Numerics;
using Raylib_cs;
using Tavun.Engine.Graphics;
using Color = Tavun.Engine.Graphics.Color;
using Material = Tavun.Engine.Graphics.Material;

namespace Tavun.Desktop;

/// <summary>
/// Draws the engine's draw list into the playfield. Everything is drawn in one state: premultiplied blending over
/// premultiplied RGBA textures, sampled bilinear and clamped (art, the font's atlas, and a white texture for
/// rectangles alike). A software renderer compiles its drawing code once per state it meets, 25–60 ms each on a
/// first launch, during whichever frame meets it; one state is one compile, in the first frame. Additive light is
/// the same blend with the colour's alpha at zero.
/// Whatever lies under a cover of the whole playfield (a fade at full strength) is not drawn; its textures are uploaded
/// within the frame's upload budget instead, as are those of a scene being loaded (<see cref="UploadAhead"/>).
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    /// <summary>Bars beside or above and below the playfield: dark, so the portrait playfield reads as the game.</summary>
    public static readonly Raylib_cs.Color BarColor = new(14, 12, 20, 255);

    // The glow is a copy this much larger, tinted warm gold, added as light behind the sprite.
    private const float GlowScale = DrawList.GlowScale;
    private static readonly Color GlowTint = new(1f, 0.8f, 0.35f, 0.45f);

    private readonly TextureCache textures = new();
    private readonly FontText font;
    private readonly Func<Tavun.Engine.Graphics.Texture, bool> drawable;
    private readonly Texture2D white;

    public DrawListRenderer(FontText font)
    {
        this.font = font;
        drawable = t => textures.Has(t) || t.IsReady;
        white = SolidTexture.Make();

        // Rectangles sample the middle of the white texture, in the same state as the art.
        Raylib.SetShapesTexture(white, new Rectangle(1, 1, 1, 1));
    }

    /// <summary>Uploads this frame, those a shown sprite needed included.</summary>
    public UploadBudget Uploads => textures.Budget;

    /// <summary>True once the GPU holds the texture.</summary>
    public bool IsUploaded(Tavun.Engine.Graphics.Texture texture) => textures.Has(texture);

    /// <summary>Uploads textures not drawn yet, in order, as far as the frame's budget goes.</summary>
    public void UploadAhead(IReadOnlyList<Tavun.Engine.Graphics.Texture> upcoming)
    {
        for (int i = 0; i < upcoming.Count && textures.Budget.Allows; i++)
        {
            textures.TryUploadAhead(upcoming[i]);
        }
    }

    public int TextureCount => textures.Count;

    /// <summary>True when the last frame left out a sprite whose art is still being drawn on another core.</summary>
    public bool ArtPending { get; private set; }

    public void Draw(DrawList list, Playfield field, int windowWidth, int windowHeight)
    {
        textures.DropRetired();
        textures.Budget.BeginFrame();
        ArtPending = false;
        Raylib.ClearBackground(BarColor);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var items = list.Items;
        int cover = OpaqueCover.LastIndex(items, field.Width, field.Height, drawable);
        if (cover < 0 && !list.ClearCovered(field.Width, field.Height))
        {
            Raylib.DrawRectangle(field.X, field.Y, field.Width, field.Height, RaylibColor.Premultiplied(list.Clear.WithAlpha(1f)));
        }

        var offset = new Vector2(field.X, field.Y);
        int shownFrom = Math.Max(0, cover);
        for (int i = 0; i < shownFrom; i++)
        {
            if (items[i].Texture is { } hidden && textures.Budget.Allows)
            {
                textures.TryUploadAhead(hidden);
            }
        }

        foreach (ref readonly var item in items[shownFrom..])
        {
            switch (item.Kind)
            {
                case DrawKind.Sprite:
                    DrawSprite(in item, offset);
                    break;
                case DrawKind.Text:
                    DrawText(in item, offset);
                    break;
                case DrawKind.Rect:
                    DrawRect(in item, offset);
                    break;
            }
        }

        // Bars last: they also hide whatever strays out of the playfield.
        if (field.X > 0)
        {
            Raylib.DrawRectangle(0, 0, field.X, windowHeight, BarColor);
        }

        int right = field.X + field.Width;
        if (right < windowWidth)
        {
            Raylib.DrawRectangle(right, 0, windowWidth - right, windowHeight, BarColor);
        }

        if (field.Y > 0)
        {
            Raylib.DrawRectangle(0, 0, windowWidth, field.Y, BarColor);
        }

        int bottom = field.Y + field.Height;
        if (bottom < windowHeight)
        {
            Raylib.DrawRectangle(0, bottom, windowWidth, windowHeight - bottom, BarColor);
        }

        Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        textures.Dispose();
        Raylib.UnloadTexture(white);
    }

    private void DrawSprite(in DrawItem item, Vector2 offset)
    {
        if (item.Texture is null || item.Tint.A <= 0 || !SpriteGeometry.TryCompute(in item, out var source, out var dest, out var origin))
        {
            return;
        }

        if (!textures.TryGet(item.Texture, out var gpu))
        {
            ArtPending |= item.Texture.IsDrawing;
            return;
        }

        dest.X += offset.X;
        dest.Y += offset.Y;
        switch (item.Material)
        {
            case Material.Additive:
                Raylib.DrawTexturePro(gpu, source, dest, origin, item.Rotation, RaylibColor.Additive(item.Tint));
                break;
            case Material.Glowing:
                var glow = item.Tint * GlowTint;
                var (glowDest, glowOrigin) = SpriteGeometry.Grown(dest, origin, GlowScale);
                Raylib.DrawTexturePro(gpu, source, glowDest, glowOrigin, item.Rotation, RaylibColor.Additive(glow));
                Raylib.DrawTexturePro(gpu, source, dest, origin, item.Rotation, RaylibColor.Premultiplied(item.Tint));
                break;
            default:
                Raylib.DrawTexturePro(gpu, source, dest, origin, item.Rotation, RaylibColor.Premultiplied(item.Tint));
                break;
        }
    }

    private void DrawText(in DrawItem item, Vector2 offset)
    {
        if (string.IsNullOrEmpty(item.Text) || item.Tint.A <= 0)
        {
            return;
        }

        font.Draw(
            item.Text,
            item.X + offset.X,
            item.Y + offset.Y,
            item.Width,
            item.Align,
            item.FontSize,
            item.Outline,
            RaylibColor.Premultiplied(item.Tint),
            RaylibColor.Premultiplied(item.OutlineColor));
    }

    private void DrawRect(in DrawItem item, Vector2 offset)
    {
        float fill = Math.Clamp(item.Fill, 0f, 1f);
        if (item.Tint.A <= 0 || fill <= 0 || item.Width <= 0 || item.Height <= 0)
        {
            return;
        }

        var rect = new Rectangle(item.X + offset.X, item.Y + offset.Y, item.Width * fill, item.Height);
        Raylib.DrawRectanglePro(rect, new Vector2(item.OriginX, item.OriginY), item.Rotation, RaylibColor.Premultiplied(item.Tint));
    }
}
