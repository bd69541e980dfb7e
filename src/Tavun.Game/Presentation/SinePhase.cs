using Tavun.Engine.Core;

namespace Tavun.Game.Presentation;

/// <summary>
/// Sways its object left and right on a sine. A new frequency takes over with the phase shifted so the sine's argument,
/// and so the position, is the same just before and after the change.
/// </summary>
public sealed class SinePhase : Component
{
    public float amplitude = 2f;
    public float frequency = 0.5f;
    public float _frequency;
    public float phase;
    public Transform? trans;

    public override void Awake()
    {
        _frequency = frequency;
        trans = Transform;
    }

    public override void Update()
    {
        if (frequency != _frequency)
        {
            CalcNewFreq();
        }

        if (trans is null)
        {
            return;
        }

        var p = trans.Position;
        trans.Position = p with { X = amplitude * MathF.Sin((Time.Now * _frequency) + phase) };
    }

    public void CalcNewFreq()
    {
        float t = Time.Now;
        phase = (((t * _frequency) + phase) % MathF.Tau) - ((t * frequency) % MathF.Tau);
        _frequency = frequency;
    }
}
