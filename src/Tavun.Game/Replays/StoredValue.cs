namespace Tavun.Game.Replays;

/// <summary>One stored value as a run found it: an int, a float or a string (the kinds the store keeps).</summary>
public readonly record struct StoredValue(string Key, byte Kind, int Int, float Float, string? Text)
{
    public const byte IntKind = 1;
    public const byte FloatKind = 2;
    public const byte TextKind = 3;
}
