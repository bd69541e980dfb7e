using System.Numerics;

namespace Tavun.Game.Art;

internal enum LionEyes
{
    Open,
    Wide,
    Blink,
    Happy,
    Squeeze,
    Dazed,
}

internal enum LionMouth
{
    Smile,
    Oh,
    Grin,
    Tongue,
}

/// <summary>
/// One drawn posture of the cub. Angles in radians; limb angles are measured from straight down in the body's frame,
/// positive swinging forward (towards the face). Lengths are pixels of the unscaled drawing.
/// </summary>
internal sealed record LionRig
{
    public const int BackFar = 0;
    public const int FrontFar = 1;
    public const int BackNear = 2;
    public const int FrontNear = 3;

    public Vector2 Offset { get; init; }

    /// <summary>Turns the body about the hips; negative lifts the front (rearing up).</summary>
    public float BodyTilt { get; init; }

    /// <summary>Rolls the whole cub about its middle (tumbling).</summary>
    public float Spin { get; init; }

    public Vector2 Squash { get; init; } = Vector2.One;

    public float Breath { get; init; }

    public float HeadTilt { get; init; }

    public float[] Hip { get; init; } = new float[4];

    public float[] Knee { get; init; } = new float[4];

    public float TailAngle { get; init; } = -0.35f;

    public float TailCurl { get; init; } = 0.42f;

    /// <summary>0 = cape draped over the back, 1 = blown straight up.</summary>
    public float CapeLift { get; init; }

    public float CapeWave { get; init; }

    public float ManeFlutter { get; init; }

    public LionEyes Eyes { get; init; }

    public LionMouth Mouth { get; init; }

    /// <summary>Negative means no dizzy stars; otherwise their angle round the head.</summary>
    public float Stars { get; init; } = -1;

    /// <summary>Size of the thighs; smaller when standing upright so the hind legs read as legs.</summary>
    public float Haunch { get; init; } = 1;

    /// <summary>Draws the near foreleg after the head, for paws raised in front of the face.</summary>
    public bool ForelegOverHead { get; init; }

    public float Opacity { get; init; } = 1;

    public float Scale { get; init; } = 1;
}
