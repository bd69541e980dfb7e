using System.Collections;
using Tavun.Engine.Core;

namespace Tavun.Game.Tutorial;

/// <summary>Removes its object after a number of seconds of game time (a one-off sound once it has played).</summary>
public sealed class SelfDestruct : Component
{
    public float after;

    public override void Start() => StartCoroutine(Later());

    private IEnumerator Later()
    {
        yield return Wait.Seconds(after);
        GameObject.Scene?.Destroy(GameObject);
    }
}
