namespace Tavun.Game.Menus;

/// <summary>One costume of the selection: its set, colour name, ownership key and the male cub's stored code.</summary>
public sealed record Costume(CostumeSet Set, string Colour, string OwnershipKey, int MaleCode)
{
    public int FemaleCode => MaleCode + 1;
}
