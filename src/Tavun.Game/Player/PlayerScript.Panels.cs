using Tavun.Game.State;

namespace Tavun.Game.Player;

/// <summary>What the buttons of the level's panels do to the run.</summary>
public sealed partial class PlayerScript
{
    /// <summary>The den panel's button: starts the Awakening and completes the level in the same press.</summary>
    public void AwakenAtDoor()
    {
        if (!AwakeComand())
        {
            return;
        }

        Awaken();

        // The Hard count grows only with locations woken on Hard.
        if (hardDifficulty == 1)
        {
            CheckHardCompletion();
        }
    }

    /// <summary>The first location's guide was read: it is not shown again, and the start tap counts from now.</summary>
    public void GuideRead()
    {
        GamePreferences.SetEquipedLionsDenTutorialstate(0);
        TutorialUI = false;
        tutorialBox?.SetActive(false);
    }
}
