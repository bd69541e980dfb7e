/*
 * Tells whether a contact is new, continuing or gone since the last step.
 */
namespace Tavun.Engine.Physics;

public enum TriggerPhase
{
    Enter,
    Stay,
    Exit,
}
