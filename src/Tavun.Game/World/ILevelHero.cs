using Tavun.Engine.Core;

namespace Tavun.Game.World;

/// <summary>What the level's world asks of its hero: where he stands, and to keep watching the corrupted clouds.</summary>
public interface ILevelHero
{
    Transform Transform { get; }

    /// <summary>Takes the corrupted clouds now in play into the lists the hero watches.</summary>
    void checkPlatforms();
}
