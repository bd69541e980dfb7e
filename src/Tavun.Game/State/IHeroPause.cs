namespace Tavun.Game.State;

/// <summary>What the pause panel asks of the hero of its stage, whichever kind he is.</summary>
public interface IHeroPause
{
    /// <summary>Whether the stage may be paused now (a reload's fade closes the gate).</summary>
    bool PauseGateOpen { get; }

    /// <summary>The scheme or its sensitivity changed: the hero reads them again next frame.</summary>
    void ControlsChanged();
}
