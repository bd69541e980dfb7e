namespace Tavun.Game.Services;

/// <summary>How a simulated network answers: it serves, it fails, or it never calls back.</summary>
public enum AdFill
{
    Fill,
    Fail,
    Never,
}
