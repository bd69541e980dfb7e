/*
 * Paints the cub's animation strips and keeps each one under its costume code and pose. A request
 * folds the costume code, finds or adds a lazy entry, and the first read of that entry runs the
 * painting; later requests get the same list. Painting asks for a rig per frame and takes one of
 * three routes: straight onto the frame, through a scratch canvas for see-through rigs, or through
 * the flash effect. Letting go removes entries through HeldArt, so the next request paints anew.
 */
using Tavun.Engine.Core;
using System.Collections.Concurrent;
using System.Numerics;
using Tavun.Engine.Graphics;
using Tavun.Engine.Graphics.Raster;

namespace Tavun.Game.Art;

/// <summary>The hero cub in every costume and pose, drawn on first use and kept until the scenes let it go (<see cref="LetGo"/>).</summary>
public static class LionArt
{
    private static readonly SharedMemo<(int Code, LionPose Pose), Lazy<IReadOnlyList<Sprite>>> Cache = new();

    public static IReadOnlyList<Sprite> Frames(int costumeCode, LionPose pose)
    {
        int code = CostumePalette.Normalise(costumeCode);
        // The Lazy lets one thread paint while others asking for the same key wait. If Build
        // throws, the Lazy keeps the exception and rethrows it until the entry is removed.
        return Cache.GetOrAdd((code, pose), key => new Lazy<IReadOnlyList<Sprite>>(() => Build(key.Code, key.Pose))).Value;
    }

    /// <summary>Costumes and poses painted or being painted now.</summary>
    public static IEnumerable<(int Code, LionPose Pose)> Held => Cache.Keys;

    /// <summary>Lets go of every costume's pose <paramref name="keep"/> refuses: the next use paints it again.</summary>
    public static void LetGo(Runtime runtime, Func<int, LionPose, bool> keep) => HeldArt.Drop(runtime, Cache, k => keep(k.Code, k.Pose), static frames => frames);

    public static float FramesPerSecond(LionPose pose) => pose switch
    {
        LionPose.Idle => 5,
        LionPose.Walk => 11,
        LionPose.Fall => 8,
        LionPose.Land => 12,
        LionPose.Tumble => 14,
        LionPose.Flash => 15,
        LionPose.Dance => 9,
        LionPose.Death => 6,
        _ => 8,
    };

    public static string CostumeName(int costumeCode) => CostumePalette.For(costumeCode).Name;

    /// <summary>
    /// Parity is taken after normalising, so a code out of range gets the sex of the costume it is
    /// drawn as.
    /// </summary>
    public static bool IsMale(int costumeCode) => CostumePalette.Normalise(costumeCode) % 2 == 0;

    private static IReadOnlyList<Sprite> Build(int code, LionPose pose)
    {
        var costume = CostumePalette.For(code);
        bool male = IsMale(code);
        int size = LionPainter.FrameSize;
        // One scratch canvas serves all the frames, so each use must clear it first.
        using var scratch = new Canvas(size, size);
        return ArtKit.Strip($"lion.{code}.{pose}", LionPoses.FrameCount(pose), size, size, new Vector2(0.5f, LionPainter.PivotY), (canvas, f) =>
        {
            var rig = LionPoses.Rig(pose, f);
            if (pose == LionPose.Flash)
            {
                Flash(canvas, scratch, rig, costume, male, f);
                return;
            }

            if (rig.Opacity >= 1)
            {
                LionPainter.Draw(canvas, rig, costume, male);
                return;
            }

            // Drawn whole, then blended once: fading each part separately would let overlapping
            // limbs show through one another.
            scratch.Clear();
            LionPainter.Draw(scratch, rig, costume, male);
            canvas.DrawCanvas(scratch, 0, 0, rig.Opacity);
        });
    }

    // The teleport: the cub turns into white-gold light that stretches upward and fades.
    private static void Flash(Canvas canvas, Canvas scratch, LionRig idle, CostumePalette costume, bool male, int f)
    {
        // Indexed by frame, so the flash pose may have at most three frames; a fourth would throw.
        float[] stretch = [1f, 1.15f, 1.3f];
        float[] thin = [1f, 0.7f, 0.38f];
        float[] alpha = [1f, 0.75f, 0.4f];
        var rig = idle with { Squash = new Vector2(thin[f], stretch[f]), Offset = new Vector2(0, -4), Scale = 0.95f };

        scratch.Clear();
        LionPainter.Draw(scratch, rig, costume, male);
        scratch.Silhouette(Rgba.Hex(0xFFD55A));
        scratch.BlurAlpha(9);
        canvas.DrawCanvas(scratch, 0, 0, alpha[f]);
        canvas.DrawCanvas(scratch, 0, 0, alpha[f] * 0.7f);

        // The blur has spoiled the scratch, so the cub is drawn again for a sharp pale core over
        // the gold glow.
        scratch.Clear();
        LionPainter.Draw(scratch, rig, costume, male);
        scratch.Silhouette(Rgba.Hex(0xFFFBEA));
        canvas.DrawCanvas(scratch, 0, 0, alpha[f]);

        // A few sparkles around the light.
        var spark = Paint.Solid(Rgba.White.WithAlpha(alpha[f]));
        var centre = new Vector2(LionPainter.FrameSize / 2f, LionPainter.FrameSize * 0.55f);
        for (int i = 0; i < 5; i++)
        {
            // 1.26 is about a fifth of a full turn, spacing five sparkles evenly; each frame turns
            // the ring by 0.7 radians.
            float a = (i * 1.26f) + (f * 0.7f);
            Vector2 p = centre + ArtKit.Polar(a, 55 + (f * 10)) * new Vector2(0.8f, 1.1f);
            canvas.Fill(Tavun.Engine.Graphics.Raster.Path.Star(p, 4, 6 + f, 1.8f), spark);
        }
    }
}
