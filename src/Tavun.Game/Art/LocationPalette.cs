using Tavun.Engine.Graphics.Raster;

namespace Tavun.Game.Art;

/// <summary>One row of <see cref="LocationPalettes"/>: every colour a location is painted with.</summary>
/// <param name="Sun">Colour of the sun or light glow in the sky.</param>
/// <param name="Haze">Far silhouettes, already mixed with the sky.</param>
/// <param name="HazeDark">Nearer far silhouettes.</param>
/// <param name="Land">Main colour of the landmark nearest the viewer.</param>
/// <param name="LandDark">Its shadow side.</param>
/// <param name="Ground">Top of the walkable ground.</param>
/// <param name="GroundDark">Earth under the ground's top.</param>
/// <param name="Rock">Rock of the start ledge.</param>
/// <param name="Leaf">Plants.</param>
/// <param name="SkyMix">How much of the horizon colour the tiling sky takes: low for blue skies over warm horizons, which turn grey when mixed.</param>
/// <param name="Details">A few extra colours a location needs (houses, boats, birds...).</param>
internal sealed record LocationPalette(
    string Name,
    Rgba SkyTop,
    Rgba SkyBottom,
    Rgba Accent,
    Rgba CloudTint,
    Rgba TextColor,
    Rgba Sun,
    Rgba Haze,
    Rgba HazeDark,
    Rgba Land,
    Rgba LandDark,
    Rgba Ground,
    Rgba GroundDark,
    Rgba Rock,
    Rgba Leaf,
    LocationPlant Plant,
    float SkyMix,
    Rgba[] Details)
{
    /// <summary>The two sky tones the tiling strip swings between (top and bottom rows use the first).</summary>
    public Rgba StripSkyA => Rgba.Lerp(SkyTop.Lighten(0.12f), SkyBottom, 0.55f * SkyMix);

    public Rgba StripSkyB => Rgba.Lerp(SkyTop.Lighten(0.3f), SkyBottom, SkyMix);

    public Rgba Detail(int i) => Details.Length == 0 ? Accent : Details[i % Details.Length];
}
