namespace Tavun.Engine.Graphics;

/// <summary>How a sprite is blended: plain, with a soft glow halo, or added as light.</summary>
public enum Material
{
    Normal,
    Glowing,
    Additive,
}
