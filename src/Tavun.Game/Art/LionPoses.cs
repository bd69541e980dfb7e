/*
 * Works out the cub's posture as numbers: Rig picks a function by pose, which returns a new
 * LionRig for one frame index. LionArt takes the length of a strip from FrameCount and asks Rig
 * for its frames, and the painters read the result. Values a pose doesn't set keep LionRig's
 * defaults. The leg arrays follow the order of LionRig's leg constants.
 */
using System.Numerics;

namespace Tavun.Game.Art;

/// <summary>The rig of every frame of every pose.</summary>
internal static class LionPoses
{
    /// <summary>
    /// The poses are written for these lengths, and the flash tables in LionArt hold three entries,
    /// so a count can't change without them.
    /// </summary>
    public static int FrameCount(LionPose pose) => pose switch
    {
        LionPose.Idle => 4,
        LionPose.Walk => 6,
        LionPose.Fall => 2,
        LionPose.Land => 2,
        LionPose.Tumble => 4,
        LionPose.Flash => 3,
        LionPose.Dance => 6,
        LionPose.Death => 4,
        _ => 1,
    };

    /// <summary>
    /// Flash takes the first idle rig because LionArt stretches that one itself for each frame.
    /// </summary>
    public static LionRig Rig(LionPose pose, int frame) => pose switch
    {
        LionPose.Idle => Idle(frame),
        LionPose.Walk => Walk(frame),
        LionPose.Fall => Fall(frame),
        LionPose.Land => Land(frame),
        LionPose.Tumble => Tumble(frame),
        LionPose.Flash => Idle(0),
        LionPose.Dance => Dance(frame),
        LionPose.Death => Death(frame),
        _ => Idle(0),
    };

    private static LionRig Idle(int f)
    {
        float b = ArtKit.Wave(f, 4);
        float sway = ArtKit.Wave(f, 4, 0.25f);
        return new LionRig
        {
            Breath = b,
            Offset = new Vector2(0, -b * 0.5f),
            HeadTilt = 0.03f * b,
            Hip = [-0.06f, 0.04f, -0.02f, 0.08f],
            TailAngle = -0.35f + (0.12f * sway),
            TailCurl = 0.42f + (0.05f * sway),
            CapeWave = ArtKit.Phase(f, 4) * MathF.Tau,
            Eyes = f == 3 ? LionEyes.Blink : LionEyes.Open,
        };
    }

    private static LionRig Walk(int f)
    {
        float p = ArtKit.Phase(f, 6) * MathF.Tau;
        const float swing = 0.45f;

        // Lateral sequence: each hind leg leads the foreleg on its side by a quarter cycle.
        float[] phase = [p + MathF.PI, p + (MathF.PI * 1.5f), p, p + (MathF.PI * 0.5f)];
        var hip = new float[4];
        var knee = new float[4];
        // Near and far legs of a pair are half a cycle apart. The cosine is the slope of the hip's
        // sine, so it is positive just while the leg swings forward; then the knee folds, forelegs
        // by up to -0.9 and hind legs by up to 0.7, and otherwise it stays straight.
        for (int leg = 0; leg < 4; leg++)
        {
            hip[leg] = swing * MathF.Sin(phase[leg]);

            // A leg travelling forward is in the air: fold it.
            float lift = MathF.Max(0, MathF.Cos(phase[leg]));
            bool front = leg is LionRig.FrontFar or LionRig.FrontNear;
            knee[leg] = front ? -0.9f * lift : 0.7f * lift;
        }

        return new LionRig
        {
            Offset = new Vector2(0, 1.6f * MathF.Cos(2 * p)),
            HeadTilt = 0.04f * MathF.Sin(2 * p),
            Hip = hip,
            Knee = knee,
            TailAngle = -0.2f + (0.15f * MathF.Sin(p)),
            TailCurl = 0.38f,
            CapeWave = p,
            CapeLift = 0.12f,
            Mouth = LionMouth.Smile,
        };
    }

    /// <summary>
    /// w flips between 1 and -1, so the two frames flail around the same middle pose. A hip of pi
    /// would point straight up, so the forelegs, at 2.33 to 2.87, are thrown above the shoulders.
    /// </summary>
    private static LionRig Fall(int f)
    {
        float w = f == 0 ? 1 : -1;
        return new LionRig
        {
            Offset = new Vector2(0, -6),
            BodyTilt = -0.12f,
            HeadTilt = -0.05f,
            Hip = [0.35f - (0.1f * w), 2.45f - (0.12f * w), 0.55f + (0.1f * w), 2.75f + (0.12f * w)],
            Knee = [0.35f, -0.35f, 0.45f, -0.3f],
            TailAngle = 1.35f + (0.1f * w),
            TailCurl = -0.12f,
            ForelegOverHead = true,
            CapeLift = 0.95f + (0.05f * w),
            CapeWave = f * MathF.PI,
            ManeFlutter = 1,
            Eyes = LionEyes.Wide,
            Mouth = LionMouth.Oh,
        };
    }

    /// <summary>
    /// The first frame takes the impact, 0.8 tall and 1.12 wide; the second has nearly recovered.
    /// Hip and knee angles roughly cancel, so the feet spread while the lower legs stay close to
    /// upright.
    /// </summary>
    private static LionRig Land(int f) => f == 0
        ? new LionRig
        {
            Squash = new Vector2(1.12f, 0.8f),
            Offset = new Vector2(5, 0),
            Hip = [-0.3f, 0.3f, -0.35f, 0.35f],
            Knee = [0.3f, -0.3f, 0.3f, -0.3f],
            TailAngle = 0.3f,
            TailCurl = 0.25f,
            CapeWave = 2,
            Eyes = LionEyes.Squeeze,
            Mouth = LionMouth.Grin,
        }
        : new LionRig
        {
            Squash = new Vector2(1.05f, 0.95f),
            Hip = [-0.12f, 0.12f, -0.15f, 0.15f],
            Knee = [0.1f, -0.1f, 0.1f, -0.1f],
            CapeWave = 3,
            Eyes = LionEyes.Happy,
            Mouth = LionMouth.Smile,
        };

    /// <summary>
    /// Spin goes in quarter turns: frame 3 stands at 270 degrees, and a repeat carries on smoothly
    /// into frame 0.
    /// </summary>
    private static LionRig Tumble(int f) => new()
    {
        Spin = f * MathF.PI / 2,
        Offset = new Vector2(-6, -10),
        Scale = 0.86f,
        HeadTilt = 0.6f,
        Hip = [1.3f, 1.7f, 1.1f, 1.9f],
        Knee = [-1.5f, -1.9f, -1.4f, -2.0f],
        TailAngle = -1.3f,
        TailCurl = -0.35f,
        CapeLift = 0.1f,
        CapeWave = f * 1.5f,
        Eyes = LionEyes.Squeeze,
        Mouth = LionMouth.Oh,
    };

    /// <summary>
    /// One sine drives the whole dance: its positive half folds one hind knee and its negative half
    /// the other, while its absolute value lifts the cub on both halves.
    /// </summary>
    private static LionRig Dance(int f)
    {
        float p = ArtKit.Phase(f, 6) * MathF.Tau;
        float s = MathF.Sin(p);
        const float tilt = -0.9f;

        // Hind legs stay upright in the world, so they undo the body's tilt; forepaws wave overhead.
        return new LionRig
        {
            BodyTilt = tilt + (0.1f * s),
            Offset = new Vector2(22, -1 - (4 * MathF.Abs(s))),
            Scale = 0.92f,
            HeadTilt = 0.6f + (0.15f * s),
            Hip = [-tilt - 0.05f + (0.45f * MathF.Max(0, s)), 1.35f - (0.45f * s), -tilt + 0.05f + (0.45f * MathF.Max(0, -s)), 1.7f + (0.45f * s)],
            Knee = [-0.9f * MathF.Max(0, s), -0.7f, -0.9f * MathF.Max(0, -s), -0.8f],
            Haunch = 0.7f,
            ForelegOverHead = true,
            TailAngle = -0.9f + (0.5f * s),
            TailCurl = 0.5f,
            CapeLift = 0.2f,
            CapeWave = p,
            Eyes = LionEyes.Happy,
            Mouth = LionMouth.Grin,
        };
    }

    /// <summary>
    /// Opacity falls by 0.2 a frame, from 1 to 0.4, so LionArt paints frame 0 directly and the
    /// later ones through its scratch canvas.
    /// </summary>
    private static LionRig Death(int f) => new()
    {
        Offset = new Vector2(3, 6),
        Squash = new Vector2(1.04f, 0.94f),
        BodyTilt = 0.06f,
        HeadTilt = 0.3f + (0.1f * ArtKit.Wave(f, 4)),
        Scale = 0.95f,
        Hip = [-0.7f, 0.45f, -0.8f, 0.55f],
        Knee = [0.9f, -0.4f, 1.0f, -0.5f],
        TailAngle = -0.25f,
        TailCurl = 0.45f,
        CapeWave = 1,
        Eyes = LionEyes.Dazed,
        Mouth = LionMouth.Tongue,
        Stars = f * MathF.Tau / 12,
        Opacity = 1f - (f * 0.2f),
    };
}
