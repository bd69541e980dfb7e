using System.Collections;
using System.Numerics;
using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Packages;
using Tavun.Engine.Physics;
using Tavun.Engine.UI;
using Tavun.Game.Presentation;
using Tavun.Game.State;

namespace Tavun.Game.Player;

/// <summary>
/// What the three heroes (a location's, a tutorial's and the final stage's) share: their common fields, the run
/// counters of their kind, facing, the Angaza charges and their cap, the dash's reach, the side walls and the
/// contacts, which each hero lists as a table by tag.
/// </summary>
public abstract class HeroScript : Component, IHeroPause
{
    public Label? lifeCountText;
    public Label? angazaText;
    public bool gyrowalk;
    public float speed = 8f;
    public float maxVelocity = 3f;
    public bool grounded;

    /// <summary>The 32 costume animators, by costume code (0 male brown … 31 royal female topaz).</summary>
    public AnimatorController?[] costumeControllers = new AnimatorController?[32];
    public Animator? animator;
    public Animator? effects;
    public Animator? door;
    public Material boostMat = Material.Glowing;
    public Material NormalMat = Material.Normal;
    public Animator? darkCloud;
    public string reloadLevel = string.Empty;
    public SoundManager? soundManager;
    public AudioSource? ambientSound;
    public AudioClip? lifeSound;
    public AudioClip? coinSound;
    public AudioClip? coinSound2;
    public AudioClip? VibrationSound;
    public AudioClip? deathSound;
    public AudioClip? dashSound;
    public AudioClip? dashSound2;
    public AudioClip? roarSound;
    public GameObject? musicOn;
    public GameObject? musicOff;
    public AudioSource? audioSource;
    public AudioSource? audioSource2;
    public AudioSource? audioSource3;
    public AudioSource? audioSource4;
    public Vector3 boundaries;

    /// <summary>How far the stage's side walls reach in from the column's edges, in world units.</summary>
    public float wallDepth;
    public float animScale = 2f;
    public int easyDifficulty;
    public int mediumDifficulty;
    public int hardDifficulty;
    public GameObject? endScoreBG;
    public GameObject? DoorUI;
    public GameObject? fader;
    public GamePlayFaderScript? fadeScript;
    public ShakeInstance? miniShake;
    public ShakeInstance? lionShake;
    public GameObject? pauseUI;
    public bool pauseGate;

    /// <summary>A dash never carries the hero further than this.</summary>
    public const float MaxDash = 20f;

    /// <summary>Half the width of the column the side walls stand in, the 9:16 view's half width.</summary>
    public const float ColumnHalfWidth = 2.4f;

    /// <summary>Half the hero's body: his centre stops this far short of a wall, so he leans on the rock, not into it.</summary>
    public const float HalfBody = 0.2f;

    protected Rigidbody2D? body;
    protected SpriteRenderer? spriteRenderer;
    private HeroCounters? counters;
    private ContactTable? enter;
    private ContactTable? after;
    private ContactTable? stay;
    private ContactTable? exit;

    /// <summary>The hero's body, taken at creation.</summary>
    public Rigidbody2D? Body => body;

    public int lifeCount { get => Counters.lifeCount; set => Counters.lifeCount = value; }

    public int coinCount { get => Counters.coinCount; set => Counters.coinCount = value; }

    public int scoreCount { get => Counters.scoreCount; set => Counters.scoreCount = value; }

    public int musicBoostCount { get => Counters.musicBoostCount; set => Counters.musicBoostCount = value; }

    public int mBoostChecker { get => Counters.mBoostChecker; set => Counters.mBoostChecker = value; }

    /// <summary>A guide or panel holds the hero.</summary>
    public bool TutorialUI { get => Counters.TutorialUI; set => Counters.TutorialUI = value; }

    /// <summary>This hero kind's counters in the runtime's run counters: they outlive every reload of its scenes.</summary>
    protected HeroCounters Counters => counters ??= CountersOf(RunCounters.Current);

    protected abstract HeroCounters CountersOf(RunCounters run);

    bool IHeroPause.PauseGateOpen => pauseGate;

    void IHeroPause.ControlsChanged() => ControlsChanged();

    /// <summary>The scheme or its sensitivity changed (the pause panel).</summary>
    protected virtual void ControlsChanged()
    {
    }

    /// <summary>
    /// The hero's contacts, by tag, made once with the hero: on entry, then <see cref="AfterContact"/>, then the
    /// entry handlers that come after it (the landings); while staying; on exit.
    /// </summary>
    protected abstract void ListContacts(ContactTable enter, ContactTable after, ContactTable stay, ContactTable exit);

    // Made as the hero is created, in the loading frame: a table made at the first contact would cost a play frame.
    public override void Awake() => Tables();

    public override void OnTriggerEnter2D(Collider2D other)
    {
        Tables();
        enter!.Handle(other);
        AfterContact(other);
        after!.Handle(other);
    }

    public override void OnTriggerStay2D(Collider2D other)
    {
        Tables();
        stay!.Handle(other);
    }

    public override void OnTriggerExit2D(Collider2D other)
    {
        Tables();
        exit!.Handle(other);
    }

    /// <summary>What every contact does between its tag's entry handlers and the ones after, whatever the tag.</summary>
    protected virtual void AfterContact(Collider2D other)
    {
    }

    private void Tables()
    {
        if (enter is null)
        {
            (enter, after, stay, exit) = (new ContactTable(), new ContactTable(), new ContactTable(), new ContactTable());
            ListContacts(enter, after, stay, exit);
        }
    }

    // A copy has tables of its own, bound to it, and finds its counters afresh.
    protected override void OnCloned() => (counters, enter, after, stay, exit) = (null, null, null, null, null);

    /// <summary>Faces right or left: the sign of the x scale, its size kept at <see cref="animScale"/>.</summary>
    protected void Face(bool right)
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = s with { X = right ? animScale : -animScale };
    }

    /// <summary>
    /// The charges: one banked charge comes in a frame, a spent last charge reads 0, the hero glows while he holds
    /// any, and never holds more than <paramref name="cap"/>.
    /// </summary>
    protected void StepCharges(SpriteRenderer? look, int cap)
    {
        var c = Counters;
        if (c.musicBoostCount > 0)
        {
            c.mBoostChecker += 1;
            c.musicBoostCount -= 1;
        }

        if (c.mBoostChecker == -1)
        {
            c.mBoostChecker = 0;
        }

        if (look is not null)
        {
            if (c.mBoostChecker == 0)
            {
                look.Material = NormalMat;
            }

            if (c.mBoostChecker > 0)
            {
                look.Material = boostMat;
            }
        }

        if (c.mBoostChecker > cap)
        {
            c.mBoostChecker = cap;
        }
    }

    /// <summary>Where a dash from one point toward another ends: there, or <see cref="MaxDash"/> units on the way.</summary>
    public static Vector2 DashEnd(Vector2 from, Vector2 to)
    {
        var d = to - from;
        var len = d.Length();
        return len <= MaxDash || len == 0 ? to : from + (d / len * MaxDash);
    }

    /// <summary>Moves the hero toward the world point under a screen point, by at most <see cref="MaxDash"/> units.</summary>
    protected void DashToward(Vector2 screen)
    {
        if (Camera.Main is not { } cam)
        {
            return;
        }

        var target = cam.ScreenToWorldPoint(new Vector3(screen, 5));
        var p = Transform.Position;
        Transform.Position = new Vector3(DashEnd(new Vector2(p.X, p.Y), new Vector2(target.X, target.Y)), p.Z);
    }

    /// <summary>The flash and the sound every dash starts with.</summary>
    protected void BeginDash()
    {
        animator?.SetBool("Flash", true);
        soundManager?.RandomizeSfx2(dashSound, dashSound2);
    }

    /// <summary>
    /// The stages' teleport toward a screen point: it spends a charge and ends the fall it interrupted, so the hero
    /// drops from there afresh.
    /// </summary>
    protected void TeleportToward(Vector2 screen)
    {
        BeginDash();
        DashToward(screen);
        if (body is not null)
        {
            body.Velocity = Vector2.Zero;
        }

        mBoostChecker -= 1;
    }

    /// <summary>No walking while the walk is held (the den door) or the pause panel is up.</summary>
    protected bool CannotWalk => !gyrowalk || (pauseUI is not null && pauseUI.ActiveInHierarchy);

    /// <summary>
    /// A stage's hand-over to its reload after a death: the score, the birds and the lives left, and the flag
    /// the reloaded stage resumes by.
    /// </summary>
    protected void WriteStageHandOver()
    {
        var store = Runtime.Current.Store;
        store.SetInt(GamePreferences.CurrentScore, scoreCount);
        store.SetInt(GamePreferences.CurrentCoinScore, coinCount);
        store.SetInt(GamePreferences.CurrentLifes, lifeCount);
        store.SetInt(GamePreferences.GameResumedAfterPlayerDied, 1);
    }

    /// <summary>A stage's records after its last life: the difficulty's high score and birds, where beaten.</summary>
    protected void KeepRecords()
    {
        var store = Runtime.Current.Store;
        void Raise(int flag, string high, string birds)
        {
            if (flag != 1)
            {
                return;
            }

            if (scoreCount > store.GetInt(high))
            {
                store.SetInt(high, scoreCount);
            }

            if (coinCount > store.GetInt(birds))
            {
                store.SetInt(birds, coinCount);
            }
        }

        Raise(easyDifficulty, GamePreferences.EasyDifficultyHighScore, GamePreferences.EasyDifficultyCoinScore);
        Raise(mediumDifficulty, GamePreferences.MediumDifficultyHighScore, GamePreferences.MediumDifficultyCoinScore);
        Raise(hardDifficulty, GamePreferences.HardDifficultyHighScore, GamePreferences.HardDifficultyCoinScore);
    }

    /// <summary>
    /// How far from the middle the hero's centre may go: short of the side walls' inner edge (they reach
    /// <paramref name="wallDepth"/> in from the column's edges), and never past the view's edge.
    /// </summary>
    public static float WalkLimit(float wallDepth, float viewEdge) =>
        MathF.Min(MathF.Abs(viewEdge), ColumnHalfWidth - MathF.Max(0, wallDepth) - HalfBody);

    /// <summary>Stops the hero at the side walls.</summary>
    protected void KeepBetweenWalls()
    {
        var limit = WalkLimit(wallDepth, boundaries.X);
        var p = Transform.Position;
        if (p.X > limit)
        {
            Transform.Position = p with { X = limit };
        }
        else if (p.X < -limit)
        {
            Transform.Position = p with { X = -limit };
        }
    }

    /// <summary>Puts the costume of the stored code on the hero.</summary>
    public void CheckGender()
    {
        var code = GamePreferences.GetTavunGender();
        if (animator is not null && code >= 0 && code < costumeControllers.Length && costumeControllers[code] is { } c)
        {
            animator.Controller = c;
        }
    }

    /// <summary>The view's right edge in the world, taken as the stage loads.</summary>
    protected void TakeViewEdge()
    {
        if (Camera.Main is { } cam)
        {
            boundaries = cam.ScreenToWorldPoint(new Vector3(cam.PixelWidth, 0, 0));
        }
    }

    /// <summary>A stage's bird: one, and 200 points.</summary>
    protected void CollectBird(GameObject bird) => Collect(bird, ref Counters.coinCount, 200, coinSound, coinSound2, "Coin");

    /// <summary>A stage's life: one, and 300 points.</summary>
    protected void CollectLife(GameObject life) => Collect(life, ref Counters.lifeCount, 300, lifeSound, lifeSound, "Heal");

    private void Collect(GameObject pickup, ref int count, int points, AudioClip? sound, AudioClip? sound2, string effect)
    {
        count += 1;
        scoreCount += points;
        soundManager?.RandomizeSfx(sound, sound2);
        pickup.SetActive(false);
        StartCoroutine(Toggle(effects, effect, 0.7f));
    }

    /// <summary>At a stage's den door: its panel, and the hero stands.</summary>
    protected void AtDoor()
    {
        DoorUI?.SetActive(true);
        gyrowalk = false;
        animator?.SetFloat("WalkG", 0);
    }

    /// <summary>Sets an animator's flag for a while.</summary>
    protected static IEnumerator Toggle(Animator? a, string parameter, float seconds)
    {
        a?.SetBool(parameter, true);
        yield return Wait.Seconds(seconds);
        a?.SetBool(parameter, false);
    }

    public abstract void TurnMusicOn();

    public abstract void TurnMusicOff();

    public void LionShake() => lionShake = CameraShaker.Shake(4, 3, 2, 2);

    public void MiniShake() => miniShake = CameraShaker.Shake(2, 2, 0.5f, 0.5f);
}
