namespace Tavun.Engine.Physics;

public enum BodyType
{
    /// <summary>Moved by velocity, gravity and forces; lands on solid tops.</summary>
    Dynamic,

    /// <summary>Moved only by its velocity or by code; never pushed.</summary>
    Kinematic,
}
