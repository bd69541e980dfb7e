namespace Tavun.Engine.Audio;

/// <summary>Which side of the cut-off a <see cref="ResonantFilter"/> keeps.</summary>
public enum FilterShape
{
    LowPass,
    HighPass,
}
