/*
 * Sorts the hero's contacts by tag into pickups, landings, the den door and deaths, and runs the
 * two sequences that can end a visit to the stage. A death costs a life, then either reloads the
 * active scene or, when the lives run out, loads the main menu. The den panel's button starts the
 * Awakening and marks the stage completed in the same press. Both sequences are coroutines,
 * guarded by Dying and Awakening: each flag is raised before its coroutine starts, and once the
 * lions are waking no new death can begin.
 */
using System.Collections;
using System.Numerics;
using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Packages;
using Tavun.Engine.Physics;
using Tavun.Game.Player;
using Tavun.Game.Presentation;
using Tavun.Game.State;

namespace Tavun.Game.Tutorial;

/// <summary>What the final-stage hero touches, the death with its reload, and the Awakening of the five lions.</summary>
public sealed partial class FinalStagePScript
{
    /// <summary>Set once a death is being handled in this load: one contact, one life.</summary>
    public bool Dying { get; private set; }

    /// <summary>The five lions are waking: the den panel's button was pressed.</summary>
    public bool Awakening { get; private set; }

    protected override void ListContacts(ContactTable enter, ContactTable after, ContactTable stay, ContactTable exit)
    {
        enter.On(_ =>
            {
                // Awaken hides the door panel while the hero may still be standing at the den, so
                // a new door contact during the Awakening must not run AtDoor again.
                if (!Awakening)
                {
                    AtDoor();
                }
            }, "Door")
            .On(Vibrate, "plateffects")
            .On(c => CollectBird(c.GameObject), "Coins")
            .On(c => CollectLife(c.GameObject), "Life")
            .On(_ =>
            {
                if (cameraScript is not null)
                {
                    cameraScript.moveCamera = false;
                }

                soundManager?.RandomizeSfx2(deathSound, deathSound);
                Death();
            }, "Boundary")
            .On(c =>
            {
                soundManager?.RandomizeSfx2(deathSound, deathSound);
                PlayAt(deathSound, c.Transform.Position);
                Death();
            }, "Deadly");
        // A landing grounds the hero, which blocks the dash until he leaves the cloud, and adds
        // one to musicBoostCount.
        after.On(_ =>
        {
            grounded = true;
            musicBoostCount += 1;
        }, "Clouds");
        exit.On(_ => grounded = false, "Clouds")
            .On(_ =>
            {
                if (cameraScript is not null)
                {
                    cameraScript.moveCamera = true;
                }
            }, "Door");
    }

    protected override void AfterContact(Collider2D other)
    {
        // Matched by object rather than by tag: IndexOf gives -1 for a platform outside the list,
        // and the default empty list gives no bonus at all.
        if (Array.IndexOf(tutorialPlatforms, other.GameObject) >= 0)
        {
            FloatingTextController.CreateFloatingTeleportText("+1", Transform);
            musicBoostCount += 1;
            soundManager?.RandomizeSfx3(VibrationSound, VibrationSound);
        }

    }

    private void Vibrate(Collider2D other)
    {
        effects2 = other.GameObject.GetComponent<Animator>();
        StartCoroutine(PlatformAnimation());
    }

    private void Death()
    {
        if (Dying || Awakening)
        {
            return;
        }

        // Raised before the coroutine starts, so a second deadly contact during the 0.8 second
        // wait cannot take another life.
        Dying = true;
        StartCoroutine(DeathAnimation());
    }

    private IEnumerator DeathAnimation()
    {
        lifeCount -= 1;
        animator?.SetBool("Death", true);
        if (body is not null)
        {
            body.Velocity = Vector2.Zero;
            body.Enabled = false;
        }

        yield return Wait.Seconds(0.8f);
        Transform.Position = new Vector3(100, 100, Transform.Position.Z);
        var store = Runtime.Current.Store;
        // The life is already taken, so 0 still means one more try: from 2 lives with none
        // collected, two deaths reload at 1 and 0, and the third gives -1 and ends here.
        if (lifeCount < 0)
        {
            KeepRecords();
            // Update prints lifeCount, so this keeps -1 off the screen during the wait that
            // follows.
            lifeCount = 0;

            // The corruption's word stays on screen while the way back to the menu is on.
            endScoreBG?.SetActive(true);
            yield return Wait.Seconds(5f);
            fader?.SetActive(true);
            pauseGate = false;
            store.SetInt(GamePreferences.MainMenuOpenedFromGameplay, 1);
            yield return Wait.Seconds(fadeScript?.BeginFade(1) ?? 0f);
            Services.LevelPackage.LoadLevel(StoryExit.MainMenu);
            // Without this stop the coroutine would go on to the hand-over and reload the stage as
            // well.
            yield break;
        }

        // Must come before the load, because Start in the reloaded scene takes score, birds and
        // lives from the stored hand-over.
        WriteStageHandOver();
        pauseGate = false;
        fader?.SetActive(true);
        yield return Wait.Seconds(0.5f);
        yield return Wait.Seconds(fadeScript?.BeginFade(1) ?? 0f);
        reloadLevel = Runtime.Current.SceneManager.ActiveName;
        Services.LevelPackage.LoadLevel(reloadLevel);
    }

    /// <summary>The den panel's button: the five lions wake together.</summary>
    public void AwakeComand()
    {
        if (Awakening)
        {
            return;
        }

        Awakening = true;
        StartCoroutine(AwakenAnimation());
    }

    private IEnumerator AwakenAnimation()
    {
        animator?.SetBool("Dance", true);
        yield return Wait.Seconds(0.5f);
        if (GameObject.ChildCount > 1)
        {
            GameObject.GetChild(1).SetActive(true);
        }

        yield return Wait.Seconds(5.5f);
        MiniShake();
        var lions = new[] { door, door2, door3, door4, door5 };
        foreach (var lion in lions)
        {
            if (lion is not null && lion.GameObject.ChildCount > 1)
            {
                lion.GameObject.GetChild(1).SetActive(true);
            }
        }

        if (spiritRing is not null && GameObject.Scene is { } scene && door is not null)
        {
            // Adding the door's negated X centres the ring at X 0, 2.6 above the first den: a door
            // at (1.5, 40) puts it at (0, 42.6).
            scene.Instantiate(spiritRing, door.Transform.Position + new Vector3(-door.Transform.Position.X, 2.6f, 0));
        }

        yield return Wait.Seconds(4f);
        foreach (var lion in lions)
        {
            lion?.SetBool("Roar", true);
            PlayAt(roarSound, Transform.Position);
            // The wait runs for an unset lion too, so the five roars take 1.5 seconds whatever is
            // assigned.
            yield return Wait.Seconds(0.3f);
        }

        LionShake();
        corruption?.SetBool("Death", true);
        if (muffle is not null)
        {
            muffle.cutoff = 20000f;
        }

        yield return Wait.Seconds(1.5f);
        foreach (var lion in lions)
        {
            lion?.SetBool("Roar", false);
            lion?.SetBool("Sit", true);
        }

        yield return Wait.Seconds(2f);
        darkCloud?.SetBool("Death", true);
    }

    /// <summary>Completes the final stage; the adversary's closing words follow the Awakening.</summary>
    public void Awaken()
    {
        Runtime.Current.Services.Get<LevelSelect>()?.MarkCompleted(Runtime.Current.SceneManager.ActiveName);
        DoorUI?.SetActive(false);
        StartCoroutine(ShowEndBox());
    }

    /// <summary>The den panel's button in the scene: the Awakening and the stage's completion in one press.</summary>
    public void AwakenAtDoor()
    {
        // AwakeComand has its own guard but Awaken has none, so without this check a second press
        // would mark the stage again and start a second end-box timer.
        if (Awakening)
        {
            return;
        }

        AwakeComand();
        Awaken();
    }

    private IEnumerator ShowEndBox()
    {
        // Runs beside AwakenAnimation, whose waits add up to 15 seconds (0.5 + 5.5 + 4 + 1.5 + 1.5
        // + 2), so the box opens about 2.5 seconds after the dark cloud's last step. Changing
        // those waits means changing this one.
        yield return Wait.Seconds(17.5f);
        tutorialEndBox?.SetActive(true);
    }

    private IEnumerator PlatformAnimation()
    {
        effects2?.SetBool("Vibrate", false);
        yield return Wait.Seconds(0.4f);
        effects2?.SetBool("Vibrate", false);
    }

    /// <summary>Plays a clip once from a short-lived object at a place (the roars of the dens).</summary>
    private static void PlayAt(AudioClip? clip, Vector3 position)
    {
        var scene = Runtime.Current.SceneManager.Active;
        if (clip is null || scene is null)
        {
            return;
        }

        var temp = new GameObject("TempAudio");
        temp.Transform.Position = position;
        var source = temp.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = 1f;
        SoundManager.AsEffect(source, position);
        source.Play();
        // The object's lifetime is the clip's length, so it lasts until the sound has played out.
        temp.AddComponent<SelfDestruct>().after = clip.Length;
    }
}
