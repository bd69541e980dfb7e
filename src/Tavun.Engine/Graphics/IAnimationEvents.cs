namespace Tavun.Engine.Graphics;

/// <summary>Receives the events an animation sends at set moments of its clips.</summary>
public interface IAnimationEvents
{
    void OnAnimationEvent(string name);
}
