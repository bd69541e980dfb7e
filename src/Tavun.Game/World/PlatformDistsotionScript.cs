using System.Collections;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Physics;

namespace Tavun.Game.World;

/// <summary>A cloud that breaks under the hero and stays retired until the spawner reuses it.</summary>
public sealed class PlatformDistsotionScript : Component
{
    private static readonly Wait BreakLength = Wait.Seconds(0.7f);

    public Animator? platformBreak;

    public override void OnEnable()
    {
        platformBreak = GetComponent<Animator>();
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag == "Player")
        {
            StartCoroutine(Break());
        }
    }

    private IEnumerator Break()
    {
        platformBreak?.SetBool("Break", true);
        yield return BreakLength;
        platformBreak?.SetBool("Break", false);
        GameObject.SetActive(false);
    }
}
