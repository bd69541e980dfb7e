using Tavun.Engine.Graphics.Raster;

namespace Tavun.Game.Art;

/// <summary>The five tones a cloud is painted with.</summary>
internal readonly record struct WorldCloudColours(Rgba Shadow, Rgba Light, Rgba LightLow, Rgba Outline, Rgba Highlight);
