namespace Tavun.Engine.Physics;

public enum ForceMode
{
    /// <summary>Applied over the next physics step, scaled by the step.</summary>
    Force,

    /// <summary>An immediate change of momentum.</summary>
    Impulse,
}
