using System.Reflection;
using Tavun.Engine.Core;

namespace Tavun.Game.Services;

/// <summary>Tells the shop that a gift video was watched (its giveCoins flag), when a shop is there.</summary>
internal static class ShopGift
{
    public static void Give(Component? shop)
    {
        var f = shop?.GetType().GetField("giveCoins", BindingFlags.Public | BindingFlags.Instance);
        f?.SetValue(shop, true);
    }
}
