using Tavun.Engine.Graphics;

namespace Tavun.Game.Art;

/// <summary>The story's backdrops, drawn once each on first use.</summary>
public static class StoryArt
{
    private static readonly Lazy<Sprite> Night = new(() => StoryBackdropPainter.Paint(dawn: false));
    private static readonly Lazy<Sprite> Dawn = new(() => StoryBackdropPainter.Paint(dawn: true));

    /// <summary>Where the plain begins, as a share of the backdrop's height from its top.</summary>
    public const float GroundLine = StoryBackdropPainter.GroundTop / StoryBackdropPainter.Height;

    public static Sprite Backdrop(bool dawn) => dawn ? Dawn.Value : Night.Value;
}
