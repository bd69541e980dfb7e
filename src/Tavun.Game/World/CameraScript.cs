using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Packages;

namespace Tavun.Game.World;

/// <summary>
/// The camera rig of a level: descends while <see cref="moveCamera"/> is on, at a speed the run controller steers
/// through <see cref="acceleration"/>, fits the view to the screen width and publishes the cloud band.
/// </summary>
public sealed class CameraScript : Component
{
    public float speed = 1f;
    public float acceleration;
    public float maxSpeed;
    public float minSpeed = 0.75f;
    public float smooth = 0.1f;
    public float easySpeed = 1.5f;
    public float mediumSpeed = 1.8f;
    public float hardSpeed = 2.1f;
    public float middleAreaSpeed = 1.2f;
    public bool moveCamera;
    public Camera? camera;
    public int targetWidth = 480;
    public float pixelToUnits = 100f;

    // The view never gets shorter than this, whatever the screen shape, so squat screens still show the column.
    private const float MinimumHalfHeight = 3.7f;

    public override void Start()
    {
        camera = GameObject.GetComponentInChildren<Camera>(includeInactive: true);
        ScaleByWidth();

        // The view is exactly as wide as the column's art, so a sideways jolt would show past its sides: shakes move
        // the view up and down only.
        if (camera?.GetComponent<CameraShaker>() is { } shaker)
        {
            var influence = shaker.PositionInfluence;
            shaker.PositionInfluence = new Vector3(0, influence.Y, influence.Z);
        }
        var main = Camera.Main;
        if (main is null)
        {
            return;
        }

        var edge = main.ScreenToWorldPoint(new Vector3(main.PixelWidth, main.PixelHeight, main.Transform.Position.Z));
        CloudSpawnerScript.maxX = edge.X - 0.5f;
        CloudSpawnerScript.minX = 0.5f - edge.X;
    }

    public void ScaleByWidth()
    {
        if (camera is null || camera.PixelWidth <= 0)
        {
            return;
        }

        // Width times height first: the product is exact, so the ceiling never rounds a whole number up.
        var pixelsHigh = Math.Ceiling((double)targetWidth * camera.PixelHeight / camera.PixelWidth);
        var halfHeight = (float)(pixelsHigh / pixelToUnits * 0.5);
        camera.OrthographicSize = halfHeight < MinimumHalfHeight ? MinimumHalfHeight : halfHeight;
    }

    public override void LateUpdate()
    {
        if (moveCamera)
        {
            MoveCamera();
        }
    }

    public void MoveCamera()
    {
        var dt = Time.DeltaTime;
        var step = speed * dt;
        if (step > 0)
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X, p.Y - step, p.Z);
        }

        speed += acceleration * dt;
        if (speed > maxSpeed)
        {
            speed = maxSpeed;
        }

        // Checked after the cap so the minimum wins when a scene leaves the maximum below it.
        if (speed < minSpeed)
        {
            speed = minSpeed;
        }
    }

    /// <summary>A smoothed step kept for experiments; no callback uses it and it applies no minimum.</summary>
    public void MoveCameraByLerp()
    {
        var dt = Time.DeltaTime;
        var p = Transform.Position;
        var target = p.Y - (speed * dt);
        Transform.Position = new Vector3(p.X, p.Y + ((target - p.Y) * Math.Clamp(smooth, 0f, 1f)), p.Z);
        speed += acceleration * dt;
        if (speed > maxSpeed)
        {
            speed = maxSpeed;
        }
    }

    public void SetEasySpeed() => maxSpeed = easySpeed;

    public void SetMediumSpeed() => maxSpeed = mediumSpeed;

    public void SetHardSpeed() => maxSpeed = hardSpeed;
}
