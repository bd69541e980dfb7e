namespace Tavun.Engine.Input;

public enum RebindOutcome
{
    Bound,

    /// <summary>Another action that can happen at the same moment uses the key.</summary>
    Clash,

    /// <summary>The menus need the key to move and press.</summary>
    Reserved,
}
