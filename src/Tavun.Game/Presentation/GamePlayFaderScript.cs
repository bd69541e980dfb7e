using Tavun.Engine.Core;
using Tavun.Engine.Graphics;

namespace Tavun.Game.Presentation;

/// <summary>
/// Covers the screen before a scene is left. Callers keep it inactive during play, switch it on, call
/// <see cref="BeginFade"/> with 1 and wait the returned seconds before loading the next scene.
/// </summary>
public sealed class GamePlayFaderScript : Component
{
    public Texture? fadeTexture = FadeTextures.Black;
    public float fadeSpeed = 1f;
    public float alpha;
    public int fadeDirection = -1;

    // The opacity moves on every GUI pass, not once a frame, so the cover is complete before the caller's wait ends.
    public override void OnGUI()
    {
        alpha = FadePass.Run(alpha, fadeSpeed, fadeDirection, fadeTexture);
    }

    /// <summary>Sets the direction (1 darkens, -1 clears) and tells how many seconds to wait.</summary>
    public float BeginFade(int direction)
    {
        fadeDirection = direction;
        return fadeSpeed;
    }
}
