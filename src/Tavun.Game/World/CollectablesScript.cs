using Tavun.Engine.Core;
using Tavun.Engine.Graphics;

namespace Tavun.Game.World;

/// <summary>Retires a pickup when its collect animation ends (the clip's end event "DestroyCollectable").</summary>
public sealed class CollectablesScript : Component, IAnimationEvents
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
