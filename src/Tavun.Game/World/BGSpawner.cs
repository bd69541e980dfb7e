using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Physics;
using Tavun.Game.State;

namespace Tavun.Game.World;

/// <summary>
/// Recycles the background strips downward, edge to edge, while the score is below the level's target; the first
/// lowest strip to arrive once the target is reached becomes the closing strip with the den door.
/// </summary>
public sealed class BGSpawner : Component
{
    public GameObject[] backgrounds = [];
    public float lastY;
    public float spawnDistance = 1f;
    public int levelPlatformScore;
    public Sprite? endBG;
    public ILevelHero? pScript;
    public CameraScript? cameraScript;
    public Animator? sLion;
    public int gmultiplier;

    public override void Start()
    {
        gmultiplier = GamePreferences.GetGroundMultiplier();
        var scene = GameObject.Scene!;
        cameraScript = scene.FindWithTag("CameraMover")?.GetComponent<CameraScript>();
        pScript = scene.FindWithTag("Player")?.GetComponent<ILevelHero>();
        backgrounds = scene.FindGameObjectsWithTag("Background");
        if (backgrounds.Length > 0)
        {
            lastY = backgrounds[0].Transform.Position.Y;
        }

        CheckLevelScore();
        for (var i = 0; i < backgrounds.Length; i++)
        {
            var y = backgrounds[i].Transform.Position.Y;
            if (y < lastY)
            {
                lastY = y;
            }
        }
    }

    /// <summary>The level's target per ground multiplier, by the active scene; scenes not listed have none.</summary>
    public void CheckLevelScore()
    {
        levelPlatformScore = StageTable.Find(Runtime.Current.SceneManager.ActiveName)?.Target ?? 0;
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        var strip = other.GameObject;
        if (strip.Tag is not ("Background" or "Background2"))
        {
            return;
        }

        var p = strip.Transform.Position;
        if (p.Y != lastY)
        {
            return;
        }

        if (RunCounters.Current.Location.scoreCount >= levelPlatformScore * gmultiplier)
        {
            Close(strip);
            return;
        }

        if (strip.GetComponent<BoxCollider2D>() is not { } box)
        {
            return;
        }

        var y = p.Y;
        var h = box.Bounds.Height;
        for (var i = 0; i < backgrounds.Length; i++)
        {
            var next = backgrounds[i];
            if (next.ActiveInHierarchy)
            {
                continue;
            }

            y -= h * spawnDistance;
            lastY = y;
            next.Transform.Position = new Vector3(p.X, y, p.Z);
            next.SetActive(true);
        }
    }

    public override void OnTriggerExit2D(Collider2D other)
    {
        if (other.Tag == "BGGround" && cameraScript is not null)
        {
            cameraScript.moveCamera = false;
        }
    }

    // Nothing lies below the closing strip, so from here on no arrival is the lowest and nothing is recycled.
    private void Close(GameObject strip)
    {
        if (strip.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Sprite = endBG;
        }

        if (strip.ChildCount == 0)
        {
            return;
        }

        var den = strip.GetChild(0);
        den.SetActive(true);
        if (den.ChildCount > 0)
        {
            sLion = den.GetChild(0).GetComponent<Animator>();
        }
    }
}
