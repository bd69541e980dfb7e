namespace Tavun.Game.State;

/// <summary>One hero kind's run counters. They outlive every reload of its scenes; a scene's Start sets what it starts.</summary>
public sealed class HeroCounters
{
    public int lifeCount;
    public int coinCount;
    public int gainCoinCount;
    public int scoreCount;
    public int musicBoostCount;
    public int mBoostChecker;

    /// <summary>A guide or panel holds the hero: no walking while it is up.</summary>
    public bool TutorialUI;

    /// <summary>The tutorial stage's guide was read before this load.</summary>
    public bool TutorialsRead;
}
