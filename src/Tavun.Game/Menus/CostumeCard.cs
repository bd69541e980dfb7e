using Tavun.Engine.Core;

namespace Tavun.Game.Menus;

/// <summary>A costume's card in the shop: the owned tick shows where the price marker went.</summary>
public sealed class CostumeCard : Component
{
    public GameObject? marker;
    public GameObject? owned;

    public override void LateUpdate()
    {
        if (marker is not null)
        {
            owned?.SetActive(!marker.ActiveSelf);
        }
    }
}
