using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;

namespace Tavun.Engine.Packages;

/// <summary>Sits on a camera and adds the sum of its running shakes to the camera's view, in scaled time.</summary>
public sealed class CameraShaker : Component
{
    private readonly List<ShakeInstance> shakes = new(8);

    // Shakes start on landings and hits: finished ones are started again rather than made anew.
    private readonly Stack<ShakeInstance> finished = new(8);

    static CameraShaker() => CollectionCopies.List<ShakeInstance>();

    public CameraShaker()
    {
        // Made with the camera, as many as the list holds: hits, smashes, landings and the lion's roar overlap, and
        // a death's long shake outlasts several landings.
        for (var i = 0; i < 8; i++)
        {
            finished.Push(new ShakeInstance(0, 0, 0, 0, 0));
        }
    }

    /// <summary>How far a shake of magnitude 1 moves the view, in world units.</summary>
    public Vector3 PositionInfluence { get; set; } = new(0.15f, 0.15f, 0);

    /// <summary>The share of every shake that reaches the view (1 all, 0 none): the player's comfort setting.</summary>
    public float Amount { get; set; } = 1;

    public static CameraShaker? Instance => Camera.Main?.GetComponent<CameraShaker>();

    public int Running => shakes.Count;

    /// <summary>Starts a shake; its handle is valid until it ends, after which the shaker may reuse it.</summary>
    public ShakeInstance ShakeOnce(float magnitude, float roughness, float fadeIn, float fadeOut)
    {
        var seed = Rand.Range(0f, 100f);
        ShakeInstance s;
        if (finished.Count > 0)
        {
            s = finished.Pop();
            s.Restart(magnitude, roughness, fadeIn, fadeOut, seed);
        }
        else
        {
            s = new ShakeInstance(magnitude, roughness, fadeIn, fadeOut, seed);
        }

        shakes.Add(s);
        return s;
    }

    /// <summary>Starts a shake on the main camera, if it has a shaker; null otherwise.</summary>
    public static ShakeInstance? Shake(float magnitude, float roughness, float fadeIn, float fadeOut) =>
        Instance?.ShakeOnce(magnitude, roughness, fadeIn, fadeOut);

    public override void LateUpdate()
    {
        var cam = GameObject.GetComponent<Camera>();
        var offset = Vector3.Zero;
        var dt = Time.DeltaTime;
        for (var i = shakes.Count - 1; i >= 0; i--)
        {
            offset += shakes[i].Update(dt, PositionInfluence);
            if (shakes[i].IsDone)
            {
                finished.Push(shakes[i]);
                shakes.RemoveAt(i);
            }
        }

        if (cam is not null)
        {
            cam.ShakeOffset = offset * Amount;
        }
    }

}
