/*
 * Names easing choices only; Linear, being zero, is the default value.
 */
namespace Tavun.Engine.Packages;

public enum Ease
{
    Linear,
    OutQuad,
    InOutSine,
    OutBack,
}
