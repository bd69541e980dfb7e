using Tavun.Engine.Core;
using Tavun.Engine.Graphics;

namespace Tavun.Game.World;

/// <summary>Hides the "ready" sign when its animation ends (the clip's end event "DestroyCollectable").</summary>
public sealed class Ready : Component, IAnimationEvents
{
    public void DestroyCollectable() => GameObject.SetActive(false);

    public void OnAnimationEvent(string name)
    {
        if (name == nameof(DestroyCollectable))
        {
            DestroyCollectable();
        }
    }
}
