using System.Collections;
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Input;
using Tavun.Engine.Packages;
using Tavun.Engine.Physics;
using Tavun.Game.Player;
using Tavun.Game.Presentation;
using Tavun.Game.State;

namespace Tavun.Game.Tutorial;

/// <summary>The third stage's pointers and teleports, and the Awakening at the den.</summary>
public sealed partial class TutorialPlayerScript
{
    /// <summary>Shows the pointer markers and their "Tap here!" hints for the birds taken so far.</summary>
    public void TutorialPointerChecker()
    {
        var c = coinCount;

        // By birds, and besides the pointer of the slow zone the hero is falling through: a hero who missed a bird
        // still has the pointer to tap that the zone is waiting for.
        var z = zonePointer;
        Show(click1, c is >= 1 and <= 3 || z == click1);
        Show(tapText3, c is >= 1 and <= 3 || z == click1);
        Show(click2, c is 4 or 5 || z == click2);
        Show(tapText2, c is 4 or 5 || z == click2);
        Show(click3, c is >= 5 and <= 7 || z == click3);
        Show(tapText1, c is >= 5 and <= 7 || z == click3);
        Show(click4, c is >= 8 and <= 12 || z == click4);
    }

    /// <summary>The pointer a slow zone waits for: the first one below it.</summary>
    private GameObject? PointerBelow(float y)
    {
        GameObject? best = null;
        foreach (var o in (ReadOnlySpan<GameObject?>)[click1, click2, click3, click4])
        {
            if (o is not null && o.Transform.Position.Y < y && (best is null || o.Transform.Position.Y > best.Transform.Position.Y))
            {
                best = o;
            }
        }

        return best;
    }

    private static void Show(GameObject? o, bool on)
    {
        if (o is not null && o.ActiveSelf != on)
        {
            o.SetActive(on);
        }
    }

    /// <summary>What the first touch is on: one of the shown pointers, or <see cref="touchedNull"/>.</summary>
    public void TouchRay()
    {
        if (Input.TouchCount < 1 || Camera.Main is not { } cam)
        {
            return;
        }

        var touch = Input.GetTouch(0);
        touchPosWorld = cam.ScreenToWorldPoint(new Vector3(touch.Position, 0));
        touchedObject = touchedNull;

        // A press on a HUD control (an arrow, the pause button) is that control's, never a tap on the world behind it.
        if (Runtime.Current.Ui.IsOverUi(touch.Position))
        {
            return;
        }

        foreach (var o in (ReadOnlySpan<GameObject?>)[click1, click2, click3, click4])
        {
            if (o is { ActiveInHierarchy: true } && o.Layer == pointer && o.GetComponent<Collider2D>() is { } c && Contains(c.Bounds, touchPosWorld))
            {
                touchedObject = o;
                break;
            }
        }
    }

    private static bool Contains(Aabb b, Vector3 p) => p.X >= b.MinX && p.X <= b.MaxX && p.Y >= b.MinY && p.Y <= b.MaxY;

    public void MusicBoost()
    {
        if (Input.TouchCount >= 1 && mBoostChecker > 0)
        {
            StartCoroutine(DashAnimateStart());
        }
    }

    /// <summary>Whether the object is one of the four pointers (a tap elsewhere never teleports).</summary>
    private bool IsPointer(GameObject? o) => o is not null && (o == click1 || o == click2 || o == click3 || o == click4);

    private IEnumerator DashAnimateStart()
    {
        if (Input.TouchCount < 1 || mBoostChecker <= 0 || !IsPointer(touchedObject))
        {
            yield break;
        }

        var touch = Input.GetTouch(0);
        Time.TimeScale = 1;
        if (touch.Phase == TouchPhase.Began)
        {
            yield return Teleport(touch.Position);
            yield break;
        }

        yield return Wait.Seconds(0.4f);
        animator?.SetBool("Flash", false);
    }

    private IEnumerator Teleport(Vector2 screen)
    {
        Time.TimeScale = 1;
        TeleportToward(screen);
        zonePointer = null;
        zoneSpent = true;
        yield return Wait.Seconds(0.2f);
        FloatingTextController.CreateFloatingTeleportText("-1", angazaText2?.Transform);
        yield return Wait.Seconds(0.4f);
        animator?.SetBool("Flash", false);
    }

    /// <summary>A dash aimed with keys or a pad may be made: charges left, a pointer shown, no panel over the stage.</summary>
    public bool CanAimDash => mBoostChecker > 0 && ShownPointer is not null && !awakenState && (pauseUI is null || !pauseUI.ActiveInHierarchy);

    /// <summary>The aimed dash starts on the shown pointer, the next place a teleport can go.</summary>
    public Vector2? PointerOnScreen =>
        ShownPointer is { } o && Camera.Main is { } cam ? new Vector2(cam.WorldToScreenPoint(o.Transform.Position).X, cam.WorldToScreenPoint(o.Transform.Position).Y) : null;

    /// <summary>The aimed dash: a teleport when the target is on a shown pointer, nothing elsewhere (as a tap).</summary>
    public void AimedDash(Vector2 screen)
    {
        if (!CanAimDash || Camera.Main is not { } cam)
        {
            return;
        }

        var world = cam.ScreenToWorldPoint(new Vector3(screen, 0));
        foreach (var o in (ReadOnlySpan<GameObject?>)[click1, click2, click3, click4])
        {
            if (o is { ActiveInHierarchy: true } && o.GetComponent<Collider2D>() is { } c && Contains(c.Bounds, world))
            {
                StartCoroutine(Teleport(screen));
                return;
            }
        }
    }

    /// <summary>The den panel's button: the dance, the flame, the lion's roar and the corruption's end.</summary>
    public void AwakeComand()
    {
        if (awakenState)
        {
            return;
        }

        StartCoroutine(AwakenAnimation());
    }

    private IEnumerator AwakenAnimation()
    {
        awakenState = true;
        joyStickControls?.SetActive(false);
        buttonControls?.SetActive(false);
        angazaText2?.GameObject.SetActive(false);
        animator?.SetBool("Dance", true);
        yield return Wait.Seconds(0.5f);
        if (GameObject.ChildCount > 4)
        {
            GameObject.GetChild(4).SetActive(true);
        }

        yield return Wait.Seconds(5f);
        MiniShake();
        if (door is not null && door.GameObject.ChildCount > 1)
        {
            door.GameObject.GetChild(1).SetActive(true);
        }

        yield return Wait.Seconds(4f);
        door?.SetBool("Roar", true);
        LionShake();
        soundManager?.RandomizeSfx3(roarSound, roarSound);
        yield return Wait.Seconds(2f);
        darkCloud?.SetBool("Death", true);
        door?.SetBool("Roar", false);
        door?.SetBool("Sit", true);
    }

    /// <summary>Completes the stage; the end panel follows the Awakening.</summary>
    public void Awaken()
    {
        var levels = Runtime.Current.Services.Get<LevelSelect>();
        levels?.MarkCompleted(StageName);
        DoorUI?.SetActive(false);
        StartCoroutine(AwakenRoar());
        var store = Runtime.Current.Store;
        if (StageName == Stage2)
        {
            // Only the stage played is done: the teleport lesson stays to be played, and unlocks by this one.
            Analytics.Send("level_complete", new Dictionary<string, object> { [Stage2] = 1 });
            store.SetInt(GamePreferences.GameStartedFromMainMenu, 1);
        }
        else if (StageName == Stage3)
        {
            Analytics.Send("level_complete", new Dictionary<string, object> { [Stage3] = 1 });
            Analytics.Send("tutorial_complete", new Dictionary<string, object> { ["tutorial_id"] = " Tutorial_three" });
            store.SetInt(GamePreferences.GameStartedFromMainMenu, 1);
        }
    }

    /// <summary>The den panel's button in the scenes: the Awakening and the stage's completion in one press.</summary>
    public void AwakenAtDoor()
    {
        if (awakenState)
        {
            return;
        }

        AwakeComand();
        Awaken();
        InstructionOff();
    }

    public void InstructionOff() => awakenText?.SetActive(false);

    private IEnumerator AwakenRoar()
    {
        yield return Wait.Seconds(11f);
        awakenBG?.SetActive(true);
    }

    /// <summary>For the autopilot: the lowest shown pointer (the one further on; at 5 birds two show), if any.</summary>
    public GameObject? ShownPointer
    {
        get
        {
            GameObject? lowest = null;
            foreach (var o in (ReadOnlySpan<GameObject?>)[click1, click2, click3, click4])
            {
                if (o is { ActiveInHierarchy: true } && (lowest is null || o.Transform.Position.Y < lowest.Transform.Position.Y))
                {
                    lowest = o;
                }
            }

            return lowest;
        }
    }
}
