namespace Tavun.Game.State;

/// <summary>
/// One of the twenty stages of the level select, with everything the game keys on it: its scene, its fixed scene
/// number, the run's targets and the level select's offer.
/// </summary>
/// <param name="Index">Position in the level select, 0 to 19.</param>
/// <param name="Scene">Scene name, also the level's name in the level-select package.</param>
/// <param name="SceneNumber">Fixed position in the build's scene list.</param>
/// <param name="Location">1 to 16 for the locations, 0 for the tutorial stages and the final stage.</param>
/// <param name="Name">The name the lock labels use; empty for the final stage.</param>
/// <param name="Target">Lion-bar and den-door target per ground multiplier; 0 where no den comes.</param>
/// <param name="CloudBonus">Points a corrupted cloud adds on top of the difficulty's, or null where clouds keep theirs.</param>
/// <param name="CoinValue">Birds credited per bird picked up.</param>
/// <param name="RunConfigured">Whether the run controller configures itself from this row (the third tutorial does not).</param>
/// <param name="BoughtKey">Stored flag of a location bought with birds, or null for a free stage.</param>
/// <param name="PriceField">Name of the level select's price of a bought location.</param>
/// <param name="Price">Birds a bought location costs; 0 for a free stage.</param>
/// <param name="OfferText">The buy offer shown before the price (English only).</param>
/// <param name="LoadingPicture">The loading screen's destination picture.</param>
public sealed record Stage(
    int Index,
    string Scene,
    int SceneNumber,
    int Location,
    string Name,
    int Target,
    int? CloudBonus,
    int CoinValue,
    bool RunConfigured,
    string? BoughtKey,
    string? PriceField,
    int Price,
    string? OfferText,
    string LoadingPicture)
{
    public bool IsLocation => Location > 0;

    public bool IsBought => BoughtKey is not null;
}
