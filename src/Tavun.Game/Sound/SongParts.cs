namespace Tavun.Game.Sound;

/// <summary>Which instruments play in a bar of a song.</summary>
[Flags]
internal enum SongParts
{
    None = 0,
    Kalimba = 1,
    Marimba = 2,
    Bass = 4,
    Drums = 8,
    LightDrums = 16,
    Fill = 32,
    Shaker = 64,
    Bell = 128,
    Pad = 256,
}
