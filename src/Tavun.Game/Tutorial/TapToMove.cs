using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Input;

namespace Tavun.Game.Tutorial;

/// <summary>Drifts its object toward the point last tapped, along its own height.</summary>
public sealed class TapToMove : Component
{
    public bool flag;
    public Vector3 endPoint;
    public float duration = 300f;
    public float yAxis;

    public override void Start() => yAxis = Transform.Position.Y;

    public override void Update()
    {
        var tap = (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began) || Input.GetMouseButtonDown(0);
        if (tap && Camera.Main is { } cam)
        {
            var screen = Input.TouchCount > 0 ? Input.GetTouch(0).Position : Input.MousePosition;

            // The ray from the camera through the tap meets the world's plane at the tap's world point.
            var hit = cam.ScreenToWorldPoint(new Vector3(screen, 0));
            flag = true;
            endPoint = new Vector3(hit.X, yAxis, Transform.Position.Z);
            DebugLog.Log("tap to move: " + endPoint);
        }

        if (!flag)
        {
            return;
        }

        var p = Transform.Position;
        var distance = Vector3.Distance(p, endPoint);
        if (MathF.Abs(p.Length() - endPoint.Length()) > 1e-3f && distance > 1e-3f)
        {
            Transform.Position = Vector3.Lerp(p, endPoint, Math.Clamp(1f / (duration * distance), 0, 1));
        }
        else
        {
            flag = false;
            DebugLog.Log("I am here");
        }
    }
}
