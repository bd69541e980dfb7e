using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;

namespace Tavun.Game.World;

/// <summary>A hazard that patrols from one screen edge to the other at one unit per second.</summary>
public sealed class DealdyMovementScript : Component
{
    private const float PatrolSpeed = 1f;

    public Vector3 boundaries;
    public bool SpinRight;
    public bool SpinLeft;
    public SpriteRenderer? spriteRenderer;

    public override void Start()
    {
        // The edges are measured once, with the camera centred on x = 0; only the x is used.
        if (Camera.Main is { } main)
        {
            boundaries = main.ScreenToWorldPoint(new Vector3(main.PixelWidth, 0f, 0f));
        }

        SpinRight = true;
        SpinLeft = false;
        spriteRenderer = GetComponent<SpriteRenderer>();
        CheckScale();
    }

    public void CheckScale()
    {
        if (spriteRenderer is null)
        {
            return;
        }

        if (SpinRight && !SpinLeft)
        {
            spriteRenderer.FlipX = true;
        }
        else if (SpinLeft && !SpinRight)
        {
            spriteRenderer.FlipX = false;
        }
    }

    public override void Update()
    {
        CheckBounds();
        var direction = SpinRight ? 1f : SpinLeft ? -1f : 0f;
        if (direction == 0f)
        {
            return;
        }

        // Along the object's own x axis, which a rotated hazard tilts.
        var (sin, cos) = MathF.SinCos(Transform.Rotation * (MathF.PI / 180f));
        var step = direction * PatrolSpeed * Time.DeltaTime;
        Transform.Translate(new Vector3(cos * step, sin * step, 0f));
    }

    public void CheckBounds()
    {
        var x = Transform.Position.X;
        if (x > boundaries.X)
        {
            SpinLeft = true;
            SpinRight = false;
            CheckScale();
        }

        if (x < -boundaries.X)
        {
            SpinRight = true;
            SpinLeft = false;
            CheckScale();
        }
    }
}
