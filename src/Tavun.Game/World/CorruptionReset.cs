using Tavun.Engine.Core;

namespace Tavun.Game.World;

/// <summary>A recycled corrupted cloud comes back dark: its cleansed look is switched off whenever it is re-activated.</summary>
internal sealed class CorruptionReset : Component
{
    public GameObject? corruption;

    public override void OnEnable() => corruption?.SetActive(false);
}
