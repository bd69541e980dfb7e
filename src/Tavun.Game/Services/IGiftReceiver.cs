namespace Tavun.Game.Services;

/// <summary>The shop, as the gift video sees it: told when a gift video was watched to the end.</summary>
public interface IGiftReceiver
{
    void GiftWatched();
}
