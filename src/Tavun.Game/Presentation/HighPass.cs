using Tavun.Engine.Audio;

namespace Tavun.Game.Presentation;

/// <summary>Keeps what lies above <see cref="AudioFilterScript.cutoff"/>; at its default only the rumble goes.</summary>
public sealed class HighPass : AudioFilterScript
{
    public HighPass()
        : base(FilterShape.HighPass, 100)
    {
    }
}
