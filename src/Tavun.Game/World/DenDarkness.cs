using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;

namespace Tavun.Game.World;

/// <summary>Hangs the dark cloud over the den once the closing strip has brought it, and lets it go when it has died.</summary>
internal sealed class DenDarkness : Component, IAnimationEvents
{
    public BGSpawner? spawner;
    public Vector3 offset = new(-0.4f, 2.6f, 0);
    private SpriteRenderer? look;
    private bool gone;

    public override void Start() => look = GetComponent<SpriteRenderer>();

    public override void LateUpdate()
    {
        var den = spawner?.sLion;
        var shown = !gone && den is not null && den.GameObject.ActiveInHierarchy;
        if (look is not null)
        {
            look.Enabled = shown;
        }

        if (shown)
        {
            Transform.Position = den!.Transform.Position + offset;
        }
    }

    public void OnAnimationEvent(string name)
    {
        if (name == "gone")
        {
            gone = true;
        }
    }
}
