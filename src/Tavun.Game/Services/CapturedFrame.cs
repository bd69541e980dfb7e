namespace Tavun.Game.Services;

/// <summary>A captured playfield: RGBA8 pixels, rows from the top, straight alpha.</summary>
public sealed record CapturedFrame(int Width, int Height, byte[] Rgba);
