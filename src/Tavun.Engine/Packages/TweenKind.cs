/*
 * Selects which transform property Tweener.Apply writes, and by which formula.
 */
namespace Tavun.Engine.Packages;

internal enum TweenKind
{
    Scale,
    Move,
    LocalMove,
    PunchScale,
}
