using Tavun.Engine.Core;

namespace Tavun.Game.World;

/// <summary>
/// Once the closing ground is in place nothing of the cloud column may stand inside it: pool objects that come up
/// below the ground's top are put away (the spawner reuses them as usual).
/// </summary>
internal sealed class GroundClearer : Component
{
    private static readonly string[] PoolTags = ["Clouds", "Deadly", "Deadly2", "Deadly3", "DarkBallSet", "CoinSet", "CoinSet2", "CoinSet3", "Life", "Shield", "CoinBuff"];

    /// <summary>Distance above the ground's surface that must stay clear.</summary>
    public float Clearance { get; set; } = 0.6f;

    public override void LateUpdate()
    {
        var scene = GameObject.Scene;
        if (scene is null)
        {
            return;
        }

        var top = Transform.Position.Y + Clearance;
        var objects = scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.Parent is null && o.Name != "StartPlatform" && o.ActiveSelf && o.Transform.Position.Y < top && Array.IndexOf(PoolTags, o.Tag) >= 0)
            {
                o.SetActive(false);
            }
        }
    }
}
