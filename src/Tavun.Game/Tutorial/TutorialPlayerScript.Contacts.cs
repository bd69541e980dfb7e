using System.Collections;
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Physics;
using Tavun.Game.Player;
using Tavun.Game.Presentation;
using Tavun.Game.State;
using Tavun.Game.World;

namespace Tavun.Game.Tutorial;

/// <summary>What the tutorial hero touches, by the other object's tag, and the death with its reload.</summary>
public sealed partial class TutorialPlayerScript
{
    /// <summary>Set once a death is being handled in this load, so a second contact in the same fall costs nothing more.</summary>
    public bool Dying { get; private set; }

    /// <summary>The pointer of the slow zone the hero fell into, shown until he teleports or lands.</summary>
    public GameObject? zonePointer;

    /// <summary>
    /// A slow zone holds time only in the air and only while a tap can end it: with no charge, slow motion would
    /// leave the player a minute of falling with nothing to do.
    /// </summary>
    private bool CanSlow => !grounded && mBoostChecker > 0 && !zoneSpent;

    /// <summary>The hero teleported out of a zone's wait: he falls on unslowed until he lands.</summary>
    public bool zoneSpent;

    private void EnterSlowZone(Collider2D zone)
    {
        zonePointer ??= PointerBelow(zone.Transform.Position.Y);
        StartCoroutine(SlowMotion());
    }

    protected override void ListContacts(ContactTable enter, ContactTable after, ContactTable stay, ContactTable exit)
    {
        enter.On(SlowZone, "Stoptime")
            .On(_ => AtDoor(), "Door")
            .On(Vibrate, "plateffects")
            .On(c => CollectBird(c.GameObject), "Coins")
            .On(c => CollectLife(c.GameObject), "Life")
            .On(_ => Fell("BoundaryUp"), "BoundaryUp")
            .On(_ =>
            {
                Fell("BoundaryDown");
                Time.TimeScale = 1;
            }, "BoundaryDown")
            .On(_ =>
            {
                soundManager?.RandomizeSfx2(deathSound, deathSound);
                Death("EnemieMob");
                Time.TimeScale = 1;
            }, "Deadly")
            .On(_ => OnGround(), "GroundT");
        after.On(_ => EndZone(), "Clouds", "GroundT")
            .On(Landing, "Clouds");
        stay.On(SlowZone, "Stoptime");
        exit.On(_ => grounded = false, "Clouds");
    }

    protected override void AfterContact(Collider2D other)
    {
        if (Array.IndexOf(tutorialPlatforms, other.GameObject) >= 0)
        {
            Time.TimeScale = 1;
            StartCoroutine(MiniSlowMotion());
            FloatingTextController.CreateFloatingTeleportText("+1", bottomAngazaBar?.Transform);
            FloatingTextController.CreateFloatingTeleportText("+1", angazaText2?.Transform);
            StartCoroutine(Toggle(angazaUIAnim, "angaza", 0.4f));
            StartCoroutine(LandFX());
            mBoostChecker += 1;
            soundManager?.RandomizeSfx3(VibrationSound, VibrationSound);
        }

    }

    private void SlowZone(Collider2D zone)
    {
        if (CanSlow)
        {
            EnterSlowZone(zone);
        }
    }

    private void Fell(string area)
    {
        soundManager?.RandomizeSfx2(deathSound, deathSound);
        Shake();
        Death(area);
    }

    private void OnGround()
    {
        if (StageName == Stage2 && coinCount <= 3)
        {
            Death("Ground_Tutorial_2");
            Time.TimeScale = 1;
        }
        else if (StageName == Stage3 && coinCount <= 9)
        {
            Death("Ground_Tutorial_3");
            Time.TimeScale = 1;
        }

        grounded = true;
        mBoostChecker += 1;
    }

    private void EndZone()
    {
        zonePointer = null;
        zoneSpent = false;
    }

    private void Vibrate(Collider2D other)
    {
        effects2 = other.GameObject.GetComponent<Animator>();
        StartCoroutine(PlatformAnimation());
    }

    private void Landing(Collider2D cloud)
    {
        tumbletimerScript = cloud.GameObject.GetComponent<TumbleTimerScript>();
        StartCoroutine(LandFX());
        grounded = true;
        if (tumbletimerScript is { tumble: false })
        {
            StartCoroutine(Tumble());
        }
    }

    private void Death(string area)
    {
        // Checked before the event is sent, so one death is reported once. CheckGameStatus repeats
        // the check because it can also be called directly.
        if (Dying)
        {
            return;
        }

        Analytics.Send("Death_Event", new Dictionary<string, object> { ["Tutorial_Death_Area "] = area });
        CheckGameStatus();
    }

    /// <summary>One death: a reload with the score and lives kept, or after the last life the end panel.</summary>
    public void CheckGameStatus()
    {
        // The hero is moved away at once, so two contacts in one step (ground and hazard) are still one death.
        if (Dying)
        {
            return;
        }

        Dying = true;
        lifeCount -= 1;
        StartCoroutine(DeathAnimation());
        Transform.Position = new Vector3(100, 100, Transform.Position.Z);
        if (body is not null)
        {
            body.Velocity = Vector2.Zero;
            body.Enabled = false;
        }

        if (lifeCount < 0)
        {
            KeepRecords();
            lifeCount = 0;
            StartCoroutine(ReloadMainMenuAfterPlayerHasNoMoreLifesLeft());
            return;
        }

        WriteStageHandOver();
        StartCoroutine(ReloadGame());
    }

    /// <summary>
    /// Despite its name it loads no scene: after a short wait it shows the end panel with the final
    /// score and birds.
    /// </summary>
    private IEnumerator ReloadMainMenuAfterPlayerHasNoMoreLifesLeft()
    {
        yield return Wait.Seconds(0.6f);
        endScoreBG?.SetActive(true);
        endScoreText?.SetNumber(scoreCount);
        endCoinText?.SetNumber(coinCount);
    }

    private IEnumerator ReloadGame()
    {
        pauseGate = false;
        fader?.SetActive(true);
        yield return Wait.Seconds(0.5f);
        var t = fadeScript?.BeginFade(1) ?? 0f;
        yield return Wait.Seconds(t);
        reloadLevel = Runtime.Current.SceneManager.ActiveName;
        Services.LevelPackage.LoadLevel(reloadLevel);
    }

    /// <summary>
    /// Only lowers the scale and restores nothing after the wait. Normal speed comes back
    /// elsewhere, such as on a tutorial platform, in a fatal fall or with a teleport.
    /// </summary>
    private IEnumerator SlowMotion()
    {
        Time.TimeScale = 0.05f;
        yield return Wait.Seconds(0.05f);
    }

    private IEnumerator MiniSlowMotion()
    {
        Time.TimeScale = 0.65f;
        yield return Wait.Seconds(0.4f);
        Time.TimeScale = 1;
    }

    private IEnumerator Tumble()
    {
        animator?.SetBool("Tumbled", false);
        yield return Wait.Seconds(0.1f);
        // The push comes 0.1 s after the flag drops and the flag returns 0.3 s later, so it is off
        // for 0.4 s in all.
        body?.AddForce(new Vector2(0, 0.4f), ForceMode.Impulse);
        yield return Wait.Seconds(0.3f);
        animator?.SetBool("Tumbled", true);
    }

    private IEnumerator LandFX()
    {
        landFxAnimator?.SetBool("Land", true);
        soundManager?.RandomizeSfx2(landSound, landSound);
        yield return Wait.Seconds(0.25f);
        landFxAnimator?.SetBool("Land", false);
    }

    private IEnumerator PlatformAnimation()
    {
        effects2?.SetBool("Vibrate", false);
        yield return Wait.Seconds(0.5f);
    }

    private IEnumerator DeathAnimation()
    {
        animator?.SetBool("Death", true);
        yield return Wait.Seconds(0.8f);
    }

}
