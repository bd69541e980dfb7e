using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Physics;
using Tavun.Game.State;

namespace Tavun.Game.World;

/// <summary>
/// Lays the level's pool out as a column below the start and, whenever the lowest object reaches this zone, moves
/// every retired object further down in a fresh order and drops pickups onto some of them. The zone sits at the lower
/// edge of the view.
/// </summary>
public sealed class CloudSpawnerScript : Component
{
    /// <summary>
    /// These four must equal the full names of the copies, since IsLowest and RememberMovingObject
    /// match them exactly; renaming one of those templates would stop its height from being
    /// tracked.
    /// </summary>
    public const string SineName = "ZambeziDarkExpanderbleSine(Clone)";
    public const string CircleName = "ZambeziPlatform3Circle(Clone)";
    public const string BlackHole1Name = "ZambeziDarkBlackHole1(Clone)";
    public const string BlackHoleName = "ZambeziDarkBlackHole(Clone)";

    private const float RearmSeconds = 0.1f;
    private Sequence[]? rearm;

    public Animator? DeadlyAnimator;
    public Animator? DeadlyAnimator2;
    public Animator? DeadlyAnimator3;
    public GameObject? DeadlyEnemy;
    public GameObject? DeadlyEnemy2;
    public GameObject? DeadlyEnemy3;
    public DeadlyScript? deadlyScript;
    public DeadlyScript? deadlyScript2;
    public DeadlyScript? deadlyScript3;
    public GameObject[] clouds = [];
    public GameObject?[] cloudsInGame = [];
    public float distanceBetweenClouds = 1f;
    /// <summary>The left edge clouds and pickups appear within, the screen's less half a unit (the camera sets it).</summary>
    public static float minX { get => RunState.Of<CloudRange>().MinX; set => RunState.Of<CloudRange>().MinX = value; }

    /// <summary>The right edge, the same way.</summary>
    public static float maxX { get => RunState.Of<CloudRange>().MaxX; set => RunState.Of<CloudRange>().MaxX = value; }
    public ILevelHero? playerScript;
    public float lastCloudPositionY;
    public GameObject[] collectables = [];
    public int maxhealth;
    public int currentHealthLevel;
    public int easyDifficulty;
    public int mediumDifficulty;
    public int hardDifficulty;
    public float sineSpawnDistance;
    public float circleSpawnDistance;
    public float red1SpawnDistance;
    public float redSpawnDistance;

    public override void Start()
    {
        _ = Rearm(1);
        easyDifficulty = GamePreferences.GetEasyDifficultyState();
        mediumDifficulty = GamePreferences.GetMediumDifficultyState();
        hardDifficulty = GamePreferences.GetHardDifficultyState();
        currentHealthLevel = GamePreferences.GetHealthLevelstate();
        CheckMaxHealth();

        var main = Camera.Main;
        if (main is not null)
        {
            var edge = main.ScreenToWorldPoint(new Vector3(main.PixelWidth, main.PixelHeight, 0f));
            maxX = edge.X - 0.5f;
            minX = 0.5f - edge.X;
        }

        // 0 on every portrait screen: the column starts level with the view's centre.
        var rt = Runtime.Current;
        CreateClouds(rt.ScreenHeight > 0 ? rt.ScreenWidth / rt.ScreenHeight : 0);

        var scene = GameObject.Scene!;
        for (var i = 0; i < collectables.Length; i++)
        {
            var copy = scene.Instantiate(collectables[i]);
            copy.SetActive(false);
            collectables[i] = copy;
        }

        playerScript = scene.Find("Player")?.GetComponent<ILevelHero>();
        cloudsInGame = scene.FindGameObjectsWithTag("Clouds");
        if (playerScript is not null && cloudsInGame.Length > 0 && cloudsInGame[0] is { } first)
        {
            var c = first.Transform.Position;
            playerScript.Transform.Position = new Vector3(c.X, c.Y + 0.5f, c.Z);
        }
    }

    public override void Update() => playerScript?.checkPlatforms();

    public void CheckMaxHealth()
    {
        // Levels 0 to 4 give caps of 1 to 5; any other level leaves maxhealth as it was.
        if (currentHealthLevel is >= 0 and <= 4)
        {
            maxhealth = currentHealthLevel + 1;
        }
    }

    public GameObject?[] GetCloudsIngame() => cloudsInGame;

    public void CreateClouds(float positionY)
    {
        var scene = GameObject.Scene!;
        Shuffle(clouds);
        for (var i = 0; i < clouds.Length; i++)
        {
            var copy = scene.Instantiate(clouds[i], Vector3.Zero);
            copy.Transform.LocalRotation = 0f;

            // The layout relies on every copy being in play, even when a template was kept inactive.
            copy.SetActive(true);
            // From here on the array holds the pool itself, which Recycle goes through.
            clouds[i] = copy;
            if (copy.Name == "Platform1(Clone)")
            {
                copy.Name = "plat1";
            }
            else if (copy.Name == "Platform2(Clone)")
            {
                copy.Name = "plat2";
            }

            var x = Rand.Range(minX, maxX);
            // The last pass leaves the lowest height here: from 0 with a spacing of 1, three
            // entries land at 0, -1 and -2, and -2 stays.
            lastCloudPositionY = positionY;
            copy.Transform.Position = new Vector3(x, positionY, 0f);
            RememberMovingObject(copy, positionY);
            positionY -= distanceBetweenClouds;
        }
    }

    /// <summary>Shuffles in place: every entry swaps with a uniformly drawn one at or after it.</summary>
    public void Shuffle(GameObject[] array)
    {
        ArgumentNullException.ThrowIfNull(array);
        var n = array.Length;
        for (var i = 0; i < n; i++)
        {
            var j = Rand.Range(i, n);
            (array[i], array[j]) = (array[j], array[i]);
        }
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        var target = other.GameObject;
        var tag = target.Tag;
        // Slots 1 to 3 belong to hazards, 0 marks a plain cloud that can trigger recycling but
        // needs no re-arm, and -1 turns other tags away.
        var slot = tag switch
        {
            "Deadly" => 1,
            "Deadly2" => 2,
            "Deadly3" => 3,
            "Clouds" => 0,
            _ => -1,
        };
        if (slot < 0)
        {
            return;
        }

        if (slot > 0)
        {
            // The slot is filled before the sequence starts, because the sequence finds its hazard
            // only through the slot fields.
            FillSlot(slot, target);
            StartSequence(Rearm(slot));
        }

        var p = target.Transform.Position;
        if (!IsLowest(target, p.Y))
        {
            return;
        }

        Recycle(p.Y, p.Z);
    }

    private bool IsLowest(GameObject target, float y)
    {
        if (y == lastCloudPositionY)
        {
            return true;
        }

        // A moving object counts as the lowest when it was the last one placed, wherever its path has taken it.
        var name = target.Name;
        return (name == SineName && sineSpawnDistance == lastCloudPositionY)
            || (name == CircleName && circleSpawnDistance == lastCloudPositionY)
            || (name == BlackHole1Name && red1SpawnDistance == lastCloudPositionY)
            || (name == BlackHoleName && redSpawnDistance == lastCloudPositionY);
    }

    /// <summary>
    /// Continues the column downwards from the height passed in. With y at -8, a spacing of 1 and
    /// two inactive entries, they go to -9 and -10, and -10 becomes the height that triggers the
    /// next round. If no entry is inactive, lastCloudPositionY stays unchanged.
    /// </summary>
    private void Recycle(float y, float z)
    {
        Shuffle(clouds);
        for (var i = 0; i < clouds.Length; i++)
        {
            var obj = clouds[i];
            // Active entries keep their place and use up no step of the column, so the new stretch
            // has no gaps.
            if (obj.ActiveInHierarchy)
            {
                continue;
            }

            var x = Rand.Range(minX, maxX);
            y -= distanceBetweenClouds;
            lastCloudPositionY = y;
            RememberMovingObject(obj, y);
            obj.Transform.Position = new Vector3(x, y, z);
            // Switched on only after the move, so the object does not come alive at its old place.
            obj.SetActive(true);

            // A collected door or a retired listener comes back with its cloud.
            if (obj.ChildCount >= 1)
            {
                obj.GetChild(0).SetActive(true);
            }

            if (obj.ChildCount >= 2)
            {
                obj.GetChild(1).SetActive(true);
            }

            if (collectables.Length == 0)
            {
                continue;
            }

            var k = Rand.Range(0, collectables.Length);
            var tag = obj.Tag;
            if (tag is "Deadly" or "Deadly2" or "Deadly3" or "DarkBallSet")
            {
                continue;
            }

            var pickup = collectables[k];
            // A pickup that is still out is left where it is; this entry then goes without one, as
            // no second draw is made.
            if (!pickup.ActiveInHierarchy)
            {
                DropPickup(pickup, obj.Transform.Position);
            }
        }
    }

    private void DropPickup(GameObject pickup, Vector3 at)
    {
        switch (pickup.Tag)
        {
            case "Life":
                if (RunCounters.Current.Location.lifeCount <= maxhealth - 1)
                {
                    Place(pickup, new Vector3(at.X - 0.2f, at.Y + 0.4f, at.Z));
                }

                break;
            case "CoinSet" or "CoinSet2" or "Shield" or "CoinBuff":
                Place(pickup, new Vector3(at.X - 0.2f, at.Y + 0.6f, at.Z));
                break;
            case "CoinSet3":
                if (hardDifficulty == 1)
                {
                    Place(pickup, new Vector3(at.X - 0.2f, at.Y + 0.6f, at.Z));
                }

                break;
        }
    }

    private static void Place(GameObject pickup, Vector3 position)
    {
        pickup.Transform.Position = position;
        pickup.SetActive(true);
    }

    /// <summary>
    /// Each name has a single field, so when two entries share a name the later placement wins.
    /// DeadlyMovmentScript2 takes the sine and circle heights as its path's centre, so writing them
    /// here also moves those hazards.
    /// </summary>
    private void RememberMovingObject(GameObject obj, float y)
    {
        switch (obj.Name)
        {
            case SineName:
                sineSpawnDistance = y;
                break;
            case CircleName:
                circleSpawnDistance = y;
                break;
            case BlackHole1Name:
                red1SpawnDistance = y;
                break;
            case BlackHoleName:
                redSpawnDistance = y;
                break;
        }
    }

    /// <summary>
    /// A hazard lacking one of these components puts null in the slot, replacing what the previous
    /// hazard left, and the re-arm then skips that step.
    /// </summary>
    private void FillSlot(int slot, GameObject hazard)
    {
        var script = hazard.GetComponent<DeadlyScript>();
        var animator = hazard.GetComponent<Animator>();
        switch (slot)
        {
            case 1:
                deadlyScript = script;
                DeadlyAnimator = animator;
                DeadlyEnemy = hazard;
                break;
            case 2:
                deadlyScript2 = script;
                DeadlyAnimator2 = animator;
                DeadlyEnemy2 = hazard;
                break;
            default:
                deadlyScript3 = script;
                DeadlyAnimator3 = animator;
                DeadlyEnemy3 = hazard;
                break;
        }
    }

    // Reads the slot again when it resumes: a second hazard of the same kind entering within the delay takes the
    // slot over, so it is armed twice and the first one not at all.
    // One per slot: hazards reach the spawner all run long, and each start of a new task would allocate.
    // A copy must not run the template's sequences, which act on the template.
    protected override void OnCloned() => rearm = null;

    /// <summary>
    /// Slots count from 1 and the array from 0. The array is rebuilt here after OnCloned has
    /// cleared it.
    /// </summary>
    private Sequence Rearm(int slot) => (rearm ??= [RearmOf(1), RearmOf(2), RearmOf(3)])[slot - 1];

    /// <summary>
    /// Sets the death parameter to 0 at once and, 0.1 seconds later, sets animationQue, without
    /// which DeadlyScript ignores a shield hit. The lambdas capture only the slot number, so one
    /// sequence can serve successive hazards.
    /// </summary>
    private Sequence RearmOf(int slot) => new Sequence()
        .Do(() => SlotAnimator(slot)?.SetInteger(DeadlyScript.DeathParameter, 0))
        .Wait(RearmSeconds)
        .Do(() =>
        {
            if (SlotScript(slot) is { } script)
            {
                script.animationQue = true;
            }
        });

    /// <summary>
    /// The catch-all arm stands for slot 3, here and in SlotScript.
    /// </summary>
    private Animator? SlotAnimator(int slot) => slot switch
    {
        1 => DeadlyAnimator,
        2 => DeadlyAnimator2,
        _ => DeadlyAnimator3,
    };

    private DeadlyScript? SlotScript(int slot) => slot switch
    {
        1 => deadlyScript,
        2 => deadlyScript2,
        _ => deadlyScript3,
    };
}

/// <summary>The width of the screen a game's clouds are spread over.</summary>
public sealed class CloudRange
{
    public float MinX { get; set; }

    public float MaxX { get; set; }
}
