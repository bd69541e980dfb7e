namespace Tavun.Game.Sound;

/// <summary>The three strokes of a hand drum.</summary>
internal enum DjembeStroke
{
    /// <summary>Palm in the centre: a deep boom.</summary>
    Bass,

    /// <summary>Fingers at the edge: a round, pitched tone.</summary>
    Tone,

    /// <summary>Fingers snapped at the edge: a bright crack.</summary>
    Slap,
}
