using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Physics;

namespace Tavun.Game.World;

/// <summary>
/// The zone beyond the upper edge of the view that retires what leaves it. Groups of birds and dark balls come back
/// whole: every member is switched on again before the group is retired.
/// </summary>
public sealed class CloudCollectorScript : Component
{
    private const float RearmSeconds = 0.1f;

    public Transform[] children = [];
    public Transform[] children2 = [];
    public Transform[] children3 = [];
    public Transform[] darkchildren1 = [];
    public Animator? DeadlyAnimator;
    public Animator? DeadlyAnimator2;
    public Animator? DeadlyAnimator3;
    public GameObject? DeadlyEnemy;
    public GameObject? DeadlyEnemy2;
    public GameObject? DeadlyEnemy3;
    public DeadlyScript? deadlyScript;
    public DeadlyScript? deadlyScript2;
    public DeadlyScript? deadlyScript3;

    private readonly List<Transform> gathered = new(MostMembers);

    public override void OnTriggerEnter2D(Collider2D other)
    {
        var obj = other.GameObject;
        var tag = obj.Tag;

        // "Deadly2" and "Deadly3" hazards are only re-armed and stay in play; a plain "Deadly" one is retired too.
        if (tag == "Deadly2")
        {
            deadlyScript2 = obj.GetComponent<DeadlyScript>();
            DeadlyAnimator2 = obj.GetComponent<Animator>();
            DeadlyEnemy2 = obj;
            StartSequence(Rearm(2));
        }

        if (tag == "Deadly3")
        {
            deadlyScript3 = obj.GetComponent<DeadlyScript>();
            DeadlyAnimator3 = obj.GetComponent<Animator>();
            DeadlyEnemy3 = obj;
            StartSequence(Rearm(3));
        }

        if (tag == "Deadly")
        {
            deadlyScript = obj.GetComponent<DeadlyScript>();
            DeadlyAnimator = obj.GetComponent<Animator>();
            DeadlyEnemy = obj;
            StartSequence(Rearm(1));
        }

        if (tag == "DarkBallSet")
        {
            darkchildren1 = RestoreGroup(obj, darkchildren1, 0);
        }

        if (tag is "Clouds" or "Clouds2")
        {
            obj.SetActive(false);
        }

        if (tag == "Listener")
        {
            if (obj.GetComponent<CloudScript>() is { } cloud)
            {
                cloud.platformVibeState = true;
            }

            obj.SetActive(false);
        }

        if (tag == "CoinSet")
        {
            children = RestoreGroup(obj, children, 1);
        }

        if (tag == "CoinSet2")
        {
            children2 = RestoreGroup(obj, children2, 2);
        }

        if (tag == "CoinSet3")
        {
            children3 = RestoreGroup(obj, children3, 3);
        }

        if (tag is "Life" or "CoinBuff" or "Door" or "Shield")
        {
            obj.SetActive(false);
        }
    }

    /// <summary>
    /// Switches on the group and all its members, inactive ones included, then retires the group. The list of members
    /// is kept in <paramref name="previous"/> when the same number comes back, as it does for a pooled group.
    /// </summary>
    private Transform[] RestoreGroup(GameObject group, Transform[] previous, int list)
    {
        gathered.Clear();
        Gather(group.Transform);
        var members = previous.Length == gathered.Count ? previous : ArrayOf(list, gathered.Count);
        for (var i = 0; i < gathered.Count; i++)
        {
            members[i] = gathered[i];
            gathered[i].GameObject.SetActive(true);
        }

        gathered.Clear();
        group.SetActive(false);
        return members;
    }

    // Groups are small; their arrays are made up to this size as the collector wakes, so none is made in play.
    internal const int MostMembers = 64;

    // Groups of a few sizes come back all run long: one array per list and size, kept by the game across reloads.
    private static CloudArrays arraysBySize => RunState.Of<CloudArrays>();

    private static void PrepareArrays()
    {
        for (var list = 0; list <= 3; list++)
        {
            for (var size = 1; size <= MostMembers; size++)
            {
                ArrayOf(list, size);
            }
        }
    }

    private static Transform[] ArrayOf(int list, int size)
    {
        if (!arraysBySize.TryGetValue((list, size), out var array))
        {
            array = new Transform[size];
            arraysBySize[(list, size)] = array;
        }

        return array;
    }

    private void Gather(Transform t)
    {
        gathered.Add(t);
        for (var i = 0; i < t.ChildCount; i++)
        {
            Gather(t.GetChild(i));
        }
    }

    // One per slot, made with the scene: hazards pass the collector all run long.
    private Sequence[]? rearm;

    public override void Awake()
    {
        rearm = [RearmOf(1), RearmOf(2), RearmOf(3)];
        PrepareArrays();
    }

    // A copy must not run the template's sequences, which act on the template.
    protected override void OnCloned() => rearm = null;

    private Sequence Rearm(int slot) => (rearm ??= [RearmOf(1), RearmOf(2), RearmOf(3)])[slot - 1];

    private Sequence RearmOf(int slot) => new Sequence()
        .Do(() => Disarm(slot))
        .Wait(RearmSeconds)
        .Do(() => Rearmed(slot));

    private void Disarm(int slot)
    {
        var animator = slot switch
        {
            1 => DeadlyAnimator,
            2 => DeadlyAnimator2,
            _ => DeadlyAnimator3,
        };
        animator?.SetInteger(DeadlyScript.DeathParameter, 0);
    }

    // Reads the slot when it resumes, like the spawner's re-arm.
    private void Rearmed(int slot)
    {
        var script = slot switch
        {
            1 => deadlyScript,
            2 => deadlyScript2,
            _ => deadlyScript3,
        };
        if (script is not null)
        {
            script.animationQue = true;
        }

        if (slot == 1)
        {
            DeadlyEnemy?.SetActive(false);
        }
    }
}

/// <summary>A game's arrays of cloud members, one per list and size.</summary>
public sealed class CloudArrays() : Dictionary<(int List, int Size), Transform[]>(4 * CloudCollectorScript.MostMembers);
