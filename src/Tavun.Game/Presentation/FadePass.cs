using Tavun.Engine.Core;
using Tavun.Engine.Graphics;

namespace Tavun.Game.Presentation;

/// <summary>One GUI pass of a full-screen fade: the opacity moves by speed × direction × Δt, then the cover is drawn.</summary>
internal static class FadePass
{
    public static float Run(float alpha, float speed, int direction, Texture? texture)
    {
        alpha = Math.Clamp(alpha + (speed * direction * Time.DeltaTime), 0f, 1f);
        if (texture is not null)
        {
            Gui.Color = Gui.Color.WithAlpha(alpha);
            Gui.DrawTexture(0, 0, Gui.ScreenWidth, Gui.ScreenHeight, texture);
        }

        return alpha;
    }
}
