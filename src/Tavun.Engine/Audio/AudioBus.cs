namespace Tavun.Engine.Audio;

/// <summary>The level a voice answers to besides its own volume and the master: music and effects have their own.</summary>
public enum AudioBus
{
    /// <summary>On no bus: only the master volume applies.</summary>
    Master,
    Music,
    Effects,
}
