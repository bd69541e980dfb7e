namespace Tavun.Game.Art;

/// <summary>The plant that grows on a location's start ledge.</summary>
internal enum LocationPlant
{
    Acacia,
    Palm,
    Fern,
    DeadTree,
    Baobab,
    Reeds,
    Flowers,
}
