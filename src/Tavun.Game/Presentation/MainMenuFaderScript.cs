/*
 * Start decides from a stored preference whether to fade, and OnGUI then carries alpha from pass
 * to pass through FadePass.
 */
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Game.State;

namespace Tavun.Game.Presentation;

/// <summary>Brings the main menu out of black, but only when it was opened from a level.</summary>
public sealed class MainMenuFaderScript : Component
{
    public Texture? fadeOutTexture = FadeTextures.Black;
    public float fadeSpeed = 2f;
    public float alpha = 1f;
    public int fadeDirection = -1;
    public bool fade;

    public override void Start()
    {
        if (GamePreferences.GetInt(GamePreferences.MainMenuOpenedFromGameplay) == 1)
        {
            fade = true;
            // Cleared once read, so a later menu start fades only if the preference is set again.
            GamePreferences.SetInt(GamePreferences.MainMenuOpenedFromGameplay, 0);
        }
        else
        {
            fade = false;
        }
    }

    public override void OnGUI()
    {
        if (!fade)
        {
            return;
        }

        // FadePass keeps no opacity itself, so the result is stored: at speed 2, direction -1, a
        // 0.1 s delta takes 1 to 0.8.
        alpha = FadePass.Run(alpha, fadeSpeed, fadeDirection, fadeOutTexture);
    }

    /// <summary>
    /// Changes nothing on screen while fade is false.
    /// </summary>
    public float BeginFade(int direction)
    {
        fadeDirection = direction;
        return fadeSpeed;
    }
}
