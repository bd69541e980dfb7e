using Tavun.Engine.Audio;

namespace Tavun.Game.Presentation;

/// <summary>Keeps what lies below <see cref="AudioFilterScript.cutoff"/>; wide open at its default.</summary>
public sealed class LowPass : AudioFilterScript
{
    public LowPass()
        : base(FilterShape.LowPass, 20000)
    {
    }
}
