namespace Tavun.Game.Menus;

/// <summary>The pages of the character selection; the country page has no costumes yet.</summary>
public enum CostumeSet
{
    Original,
    Country,
    Royal,
}
