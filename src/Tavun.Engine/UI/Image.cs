using Tavun.Engine.Core;
using Tavun.Engine.Graphics;

namespace Tavun.Engine.UI;

/// <summary>A sprite stretched over the element; without a sprite, a flat rectangle of the colour.</summary>
public sealed class Image : Component
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public Material Material { get; set; } = Material.Normal;

    /// <summary>0..1, cropped from the right; values outside are clamped.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keep the sprite's shape inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }
}
