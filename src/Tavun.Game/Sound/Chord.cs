namespace Tavun.Game.Sound;

/// <summary>A bar's harmony in MIDI numbers: the bass root and fifth, and five rising tones the kalimba and pad pick from.</summary>
internal sealed record Chord(int Root, int Fifth, int[] Tones)
{
    public static readonly Chord G = new(43, 38, [55, 59, 62, 67, 71]);
    public static readonly Chord C = new(36, 43, [55, 60, 64, 67, 72]);
    public static readonly Chord D = new(38, 45, [54, 57, 62, 66, 69]);
    public static readonly Chord Em = new(40, 47, [55, 59, 64, 67, 71]);
}
