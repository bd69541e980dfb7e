using Tavun.Engine.Core;
using Tavun.Game.Player;
using Tavun.Game.State;

namespace Tavun.Game.Tutorial;

/// <summary>
/// The first location's guide: two panels before the first play, the lion's den and then the lives. Closing the
/// second stores the guide as read, which is what lets the run controller take the start tap.
/// </summary>
public sealed class LevelTextTutorial : Component
{
    public const string FirstLocation = "1_Mji_Ya_Ngoma";

    public GameObject? TutorialUI;
    public GameObject? TutorialUI2;

    public override void Start()
    {
        if (Runtime.Current.SceneManager.ActiveName != FirstLocation)
        {
            return;
        }

        TutorialUI2?.SetActive(false);
        RunCounters.Current.Location.TutorialUI = true;
    }

    /// <summary>The first panel's button.</summary>
    public void Tutorial1End()
    {
        Analytics.Send("level_start", new Dictionary<string, object> { [FirstLocation] = 1 });
        TutorialUI?.SetActive(false);
        TutorialUI2?.SetActive(true);
    }

    /// <summary>The second panel's button.</summary>
    public void Tutorial2End()
    {
        TutorialUI2?.SetActive(false);
        GamePreferences.SetEquipedLionsDenTutorialstate(0);
        RunCounters.Current.Location.TutorialUI = false;
    }

    public void Tutorial3End()
    {
    }
}
