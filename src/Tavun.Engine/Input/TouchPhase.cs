/*
 * Stages of a finger's contact, numbered from 0 in a byte.
 */
namespace Tavun.Engine.Input;

public enum TouchPhase : byte
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
