using Tavun.Engine.Core;

namespace Tavun.Game.Services;

/// <summary>Tells the shop that a gift video was watched, when a shop is there.</summary>
internal static class ShopGift
{
    public static void Give(Component? shop) => shop?.GameObject.GetComponent<IGiftReceiver>()?.GiftWatched();
}
