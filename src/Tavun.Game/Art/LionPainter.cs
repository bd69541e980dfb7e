/*
 * Turns a LionRig into a picture of the cub by painting parts from back to front inside one frame
 * transform. Draw paints tail, far legs, body, near hind leg and cape, then hands the head to
 * LionHeadPainter under a second, nested transform; the near foreleg goes before or after it as
 * the rig says. LegJoints works out leg positions for both the drawing and Foot. No state is kept
 * here, but a transform or clip pushed on the canvas must be popped in turn.
 */
using System.Numerics;
using Tavun.Engine.Graphics.Raster;
using static Tavun.Game.Art.LionColours;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>
/// Draws the cub side-on, facing right, from a rig. Body space: origin between the feet on the ground, y down,
/// in unscaled pixels; the frame transform places that origin on the sprite pivot.
/// </summary>
internal static class LionPainter
{
    public const int FrameSize = 180;
    /// <summary>
    /// Height of the feet above the bottom edge as a fraction of the frame: 180 * (1 - 0.08) puts
    /// them 165.6 pixels down. LionArt passes the same value on with the strip, so both agree on
    /// where the ground is.
    /// </summary>
    public const float PivotY = 0.08f;
    public const float Outline = 2.2f;

    // Pixels of drawing per pixel of frame: the standing cub ends up about 0.7 world units tall.
    private const float BaseScale = 0.9f;

    /// <summary>
    /// A straight leg is 41 pixels long: from a far root at y = -52 it ends at -11, and the paw's
    /// 1.5 offset, 7.5 radius and 2.2 of ink bring its edge down to about 0, the ground.
    /// </summary>
    private const float UpperLeg = 21f;
    private const float LowerLeg = 20f;

    // Body landmarks.
    private static readonly Vector2 Hips = new(-30, -50);
    // The curled-up cub rolls about this point.
    private static readonly Vector2 Middle = new(6, -76);
    private static readonly Vector2 Neck = new(26, -80);
    private static readonly Vector2 HeadFromNeck = new(14, -27);
    private static readonly Vector2 TailRoot = new(-44, -68);
    /// <summary>
    /// Indexed by the leg constants in LionRig, as are Hip and Knee: back far, front far, back
    /// near, front near.
    /// </summary>
    private static readonly Vector2[] LegRoots = [new(-24, -52), new(26, -52), new(-34, -50), new(18, -50)];

    public static void Draw(Canvas c, LionRig rig, CostumePalette costume, bool male)
    {
        c.PushTransform(FrameTransform(rig));
        DrawTail(c, rig);
        DrawLeg(c, rig, LionRig.BackFar, costume, far: true);
        DrawLeg(c, rig, LionRig.FrontFar, costume, far: true);
        DrawBody(c, rig);
        DrawLeg(c, rig, LionRig.BackNear, costume, far: false);
        CostumePainter.Cape(c, rig, costume);
        if (!rig.ForelegOverHead)
        {
            DrawLeg(c, rig, LionRig.FrontNear, costume, far: false);
        }

        c.PushTransform(HeadTransform(rig));
        LionHeadPainter.Draw(c, rig, costume, male);
        c.PopTransform();
        if (rig.ForelegOverHead)
        {
            DrawLeg(c, rig, LionRig.FrontNear, costume, far: false);
        }

        c.PopTransform();
    }

    /// <summary>
    /// Gives the end of the lower leg in body space, before the frame transform and without the
    /// small offset DrawLeg adds to the paw.
    /// </summary>
    public static Vector2 Foot(LionRig rig, int leg)
    {
        var (_, _, paw) = LegJoints(rig, leg);
        return paw;
    }

    /// <summary>
    /// The matrices apply from left to right: tilt about the hips, spin about the middle, offset,
    /// squash, scale, then the move to the pivot. Squash and scale come after the offset, so they
    /// shrink or stretch it too, and they work about the ground origin, which keeps standing feet
    /// down as the cub flattens.
    /// </summary>
    private static Matrix3x2 FrameTransform(LionRig rig)
    {
        float s = BaseScale * rig.Scale;
        var pivot = new Vector2(FrameSize / 2f, FrameSize * (1 - PivotY));
        return Matrix3x2.CreateTranslation(-Hips) * Matrix3x2.CreateRotation(rig.BodyTilt) * Matrix3x2.CreateTranslation(Hips)
            * Matrix3x2.CreateTranslation(-Middle) * Matrix3x2.CreateRotation(rig.Spin) * Matrix3x2.CreateTranslation(Middle)
            * Matrix3x2.CreateTranslation(rig.Offset)
            * Matrix3x2.CreateScale(rig.Squash)
            * Matrix3x2.CreateScale(s) * Matrix3x2.CreateTranslation(pivot);
    }

    /// <summary>
    /// The head's offset is applied before the rotation, so a tilt swings the whole head about the
    /// neck rather than turning it in place. At rest its centre is at (40, -107).
    /// </summary>
    private static Matrix3x2 HeadTransform(LionRig rig) =>
        Matrix3x2.CreateTranslation(HeadFromNeck) * Matrix3x2.CreateRotation(rig.HeadTilt) * Matrix3x2.CreateTranslation(Neck + new Vector2(0, rig.Breath * 0.8f));

    private static void DrawBody(Canvas c, LionRig rig)
    {
        float breathe = 1 + (rig.Breath * 0.035f);
        var torso = Path.Ellipse(new Vector2(-6, -62), 40, 25 * breathe);
        var chest = Path.Ellipse(new Vector2(19, -64), 22, 25 * breathe, -0.2f);
        var body = ArtKit.Union(torso, chest);
        var fill = Paint.Linear(new Vector2(0, -90), FurLight, new Vector2(0, -36), FurShade);
        ArtKit.Outlined(c, fill, ArtKit.Ink, Outline, torso, chest);

        // Cream belly and a soft sheen along the back.
        c.PushClip(body);
        c.Fill(Path.Ellipse(new Vector2(2, -38), 34, 13), Paint.Linear(new Vector2(0, -50), Cream.WithAlpha(0), new Vector2(0, -40), Cream));
        c.PopClip();
        ArtKit.Glaze(c, body, new Vector2(-4, -84), 30, Rgba.White, 0.35f);
    }

    /// <summary>
    /// Angles start from straight down, so sine gives the step forward and cosine the step down.
    /// The knee adds to the hip: 0.3 with -0.3 leaves the lower leg vertical.
    /// </summary>
    private static (Vector2 Root, Vector2 Knee, Vector2 Paw) LegJoints(LionRig rig, int leg)
    {
        Vector2 root = LegRoots[leg];
        float hip = rig.Hip[leg];
        float bend = hip + rig.Knee[leg];
        Vector2 knee = root + new Vector2(MathF.Sin(hip), MathF.Cos(hip)) * UpperLeg;
        Vector2 paw = knee + new Vector2(MathF.Sin(bend), MathF.Cos(bend)) * LowerLeg;
        return (root, knee, paw);
    }

    private static void DrawLeg(Canvas c, LionRig rig, int leg, CostumePalette costume, bool far)
    {
        var (root, knee, paw) = LegJoints(rig, leg);
        bool hind = leg is LionRig.BackFar or LionRig.BackNear;
        float width = far ? 15 : 17;
        Rgba fur = far ? FurFar : Fur;
        Rgba light = far ? Fur : FurLight;

        Vector2 along = Vector2.Normalize(paw - knee);
        Vector2 forward = new(along.Y, -along.X);
        Vector2 pawCentre = paw + (forward * 3.5f) + (along * 1.5f);
        float pawAngle = MathF.Atan2(forward.Y, forward.X);
        var limb = new Path().MoveTo(root).LineTo(knee).LineTo(paw);
        var pawShape = Path.Ellipse(pawCentre, 11, 7.5f, pawAngle);
        Path? haunch = hind ? Path.Ellipse(root + new Vector2(-1, 4), (far ? 16 : 19) * rig.Haunch, (far ? 19 : 22) * rig.Haunch, rig.Hip[leg] * 0.5f) : null;

        // Ink for limb, paw and haunch goes down before their fur, so the fills hide the lines
        // where the parts overlap and one outline runs round the leg.
        var ink = Paint.Solid(ArtKit.Ink);
        c.Stroke(limb, width + (Outline * 2), ink);
        c.Stroke(pawShape, Outline * 2, ink);
        if (haunch is not null)
        {
            c.Stroke(haunch, Outline * 2, ink);
        }

        var shade = Paint.Linear(root + new Vector2(-8, 0), light, root + new Vector2(10, 12), fur);
        c.Stroke(limb, width, shade);
        if (haunch is not null)
        {
            c.Fill(haunch, shade);
            ArtKit.Glaze(c, haunch, root + new Vector2(-6, -8), 16, Rgba.White, far ? 0.1f : 0.3f);
        }

        c.Fill(pawShape, Paint.Linear(pawCentre - (along * 6), far ? Fur : Cream, pawCentre + (along * 6), far ? FurFar : CreamShade));

        // Toe creases at the front of the paw.
        var toeInk = Paint.Solid(ArtKit.Ink.WithAlpha(0.75f));
        for (int t = 0; t < 2; t++)
        {
            Vector2 toe = pawCentre + (forward * (4 + (t * 3.5f))) + (along * 2.5f);
            c.Stroke(new Path().MoveTo(toe).LineTo(toe + (along * 4)), 1.4f, toeInk);
        }

        if (!hind)
        {
            CostumePainter.Wristband(c, knee, paw, width, costume, far);
        }
    }

    /// <summary>
    /// Builds the tail from five steps of 10.5 pixels, each turned by TailCurl from the last. Zero
    /// points straight back and positive rises: the default -0.35 with 0.42 starts slightly
    /// downward and ends at 1.33, nearly upright.
    /// </summary>
    private static void DrawTail(Canvas c, LionRig rig)
    {
        var pts = new Vector2[6];
        pts[0] = TailRoot;
        float elevation = rig.TailAngle;
        for (int i = 1; i < pts.Length; i++)
        {
            pts[i] = pts[i - 1] + new Vector2(-MathF.Cos(elevation), -MathF.Sin(elevation)) * 10.5f;
            elevation += rig.TailCurl;
        }

        var tail = Path.SmoothOpen(pts);
        c.Stroke(tail, 8 + (Outline * 2), Paint.Solid(ArtKit.Ink));
        c.Stroke(tail, 8, Paint.Solid(FurShade));

        Vector2 dir = Vector2.Normalize(pts[^1] - pts[^2]);
        Vector2 side = new(-dir.Y, dir.X);
        Vector2 tip = pts[^1];
        var tuft = Path.Smooth(
            tip - (dir * 3),
            tip + (side * 7) + (dir * 4),
            tip + (side * 5) + (dir * 12),
            tip + (dir * 19),
            tip - (side * 5) + (dir * 12),
            tip - (side * 7) + (dir * 4));
        ArtKit.Outlined(c, Paint.Linear(tip, ManeLight, tip + (dir * 18), ManeDark), ArtKit.Ink, Outline, tuft);
    }
}
