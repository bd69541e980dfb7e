using System.Numerics;

namespace Tavun.Engine.Input;

/// <summary>One finger this frame; position in playfield pixels from the bottom-left, y up.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position);
