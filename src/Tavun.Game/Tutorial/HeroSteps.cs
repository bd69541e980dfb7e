using System.Numerics;
using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Game.Presentation;

namespace Tavun.Game.Tutorial;

/// <summary>
/// The steps the tutorial and final-stage heroes share with the location hero: the sensitivity steps, facing, the
/// dash toward a touched point and a one-off sound at a place.
/// </summary>
public static class HeroSteps
{
    // Sensitivity steps 1..10 for the buttons, the joystick (no 0.3 step) and the tilt.
    private static readonly float[] ButtonSpeeds = [1.5f, 2.5f, 3.5f, 4.5f, 5.5f, 6.5f, 7.5f, 8.5f, 9.5f, 10.5f];
    private static readonly float[] JoystickSteps = [0.05f, 0.1f, 0.15f, 0.2f, 0.25f, 0.35f, 0.4f, 0.45f, 0.5f, 0.55f];
    private static readonly float[] TiltSteps = [0.1f, 0.15f, 0.2f, 0.25f, 0.3f, 0.35f, 0.4f, 0.45f, 0.5f, 0.55f];

    /// <summary>A dash never carries the hero further than this.</summary>
    public const float MaxDash = 20f;

    /// <summary>Half the width of the column the side walls stand in, the 9:16 view's half width.</summary>
    public const float ColumnHalfWidth = 2.4f;

    /// <summary>Half the hero's body: his centre stops this far short of a wall, so he leans on the rock, not into it.</summary>
    public const float HalfBody = 0.2f;

    /// <summary>
    /// How far from the middle the hero's centre may go: short of the side walls' inner edge (they reach
    /// <paramref name="wallDepth"/> in from the column's edges), and never past the view's edge.
    /// </summary>
    public static float WalkLimit(float wallDepth, float viewEdge) =>
        MathF.Min(MathF.Abs(viewEdge), ColumnHalfWidth - MathF.Max(0, wallDepth) - HalfBody);

    /// <summary>Stops the hero at ±<paramref name="limit"/>.</summary>
    public static void KeepBetween(Transform t, float limit)
    {
        var p = t.Position;
        if (p.X > limit)
        {
            t.Position = p with { X = limit };
        }
        else if (p.X < -limit)
        {
            t.Position = p with { X = -limit };
        }
    }

    public static float? ButtonSpeed(int step) => Valid(step) ? ButtonSpeeds[step - 1] : null;

    public static float? JoystickFactor(int step) => Valid(step) ? JoystickSteps[step - 1] : null;

    public static float? TiltFactor(int step) => Valid(step) ? TiltSteps[step - 1] : null;

    private static bool Valid(int step) => step is >= 1 and <= 10;

    /// <summary>Faces right or left: the sign of the x scale, its size kept at <paramref name="scale"/>.</summary>
    public static void Face(Transform t, bool right, float scale)
    {
        var s = t.LocalScale;
        t.LocalScale = s with { X = right ? scale : -scale };
    }

    /// <summary>Moves the hero toward the world point under a screen point, by at most <see cref="MaxDash"/> units.</summary>
    public static void DashToward(Transform t, Vector2 screen)
    {
        var cam = Camera.Main;
        if (cam is null)
        {
            return;
        }

        var target = cam.ScreenToWorldPoint(new Vector3(screen, 5));
        var p = t.Position;
        var to = new Vector3(target.X, target.Y, p.Z);
        var d = to - p;
        var len = d.Length();
        t.Position = len <= MaxDash ? to : p + (d / len * MaxDash);
    }

    /// <summary>Plays a clip once from a short-lived object at a place (the roars of the dens).</summary>
    public static void PlayAt(AudioClip? clip, Vector3 position)
    {
        var scene = Runtime.Current.SceneManager.Active;
        if (clip is null || scene is null)
        {
            return;
        }

        var temp = new GameObject("TempAudio");
        temp.Transform.Position = position;
        var source = temp.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = 1f;
        SoundManager.AsEffect(source, position);
        source.Play();
        temp.AddComponent<SelfDestruct>().after = clip.Length;
    }
}
