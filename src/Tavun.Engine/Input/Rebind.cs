namespace Tavun.Engine.Input;

/// <summary>The answer to a rebinding: bound, or refused with the action that already uses the key.</summary>
public readonly record struct Rebind(RebindOutcome Outcome, InputAction? ClashesWith);
