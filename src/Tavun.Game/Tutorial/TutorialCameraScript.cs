using Tavun.Engine.Core;
using Tavun.Engine.Graphics;

namespace Tavun.Game.Tutorial;

/// <summary>Sizes the tutorial and final-stage camera to the screen: the playfield's design width, never too low a view.</summary>
public sealed class TutorialCameraScript : Component
{
    public int targetWidth = 480;
    public float pixelToUnits = 100f;

    public override void Awake()
    {
        var cam = GetComponent<Camera>();
        var rt = Runtime.Current;
        if (cam is null || rt.ScreenWidth <= 0)
        {
            return;
        }

        cam.OrthographicSize = HalfHeight(targetWidth, pixelToUnits, rt.ScreenWidth, rt.ScreenHeight);
    }

    /// <summary>The orthographic half-height for a screen: whole design pixels high, at least 3.7 units.</summary>
    public static float HalfHeight(int targetWidth, float pixelToUnits, int width, int height)
    {
        var n = (int)MathF.Ceiling(targetWidth / (float)width * height);
        return MathF.Max(n / pixelToUnits * 0.5f, 3.7f);
    }
}
