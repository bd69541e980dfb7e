using Tavun.Engine.Core;

namespace Tavun.Game.Player;

public sealed class PlayerScript : Component
{
    public static int lifeCount;
    public static int coinCount;
    public static int gainCoinCount;
    public static int scoreCount;
    public static int musicBoostCount;
    public static int mBoostChecker;
    public static bool TutorialUI;

    public bool pauseGate;
    public bool sliderCheck;
    public GameObject? awakenBG;
    public GameObject? endScoreBG;
    public int levelNumber;
    public bool watchedAd;
    public bool addBonus;
    public bool adOn;

    public void checkPlatforms()
    {
    }

    public void ContinueLevel()
    {
    }

    public void AngazaAnimateCom()
    {
    }
}
