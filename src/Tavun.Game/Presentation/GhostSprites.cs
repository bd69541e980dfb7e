using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Physics;

namespace Tavun.Game.Presentation;

/// <summary>
/// The afterimage trail of the hero: frozen copies of its sprite, each older one fainter. It always runs; the run
/// controller switches it on and off only through <see cref="trailSize"/> (0 leaves one invisible afterimage).
/// Afterimages that leave the trail are parked in a pool and come back as new ones, so a full trail that renews
/// itself every frame makes no garbage.
/// </summary>
public sealed class GhostSprites : Component
{
    private const float DepthStep = 0.0001f;

    public int trailSize = 20;
    public int spacing;
    public Color color = new(255, 255, 255, 100);
    public List<Material> ghostMaterial = new();
    public int ghostSpriteSortingOrder;
    public bool renderOnMotion;
    public bool colorAlphaOverride;
    public float alphaFluctuationOverride;
    public int alphaFluctuationDivisor;
    public int spacingCounter;
    public SpriteRenderer? character;
    public List<GameObject> spriteList = new();
    public List<Vector3> spritePositions = new();
    public List<GameObject> ghostList = new(Room);
    public bool hasRigidBody2D;
    public int zAnchor;
    public float alpha;
    public bool killSwitch;

    // Room for the longest trail, so neither list grows while afterimages come and go in play.
    private const int Room = 32;

    // Parked afterimages: alive, renderer off, waiting to be reused.
    private List<GameObject> pool = new(Room);
    private Rigidbody2D? body;
    private string ghostName = string.Empty;
    private bool initialised;

    /// <summary>Trail length; values under 2 are refused (the run controller writes the field itself).</summary>
    public int TrailSize
    {
        get => trailSize;
        set
        {
            if (value >= 2)
            {
                trailSize = value;
            }
        }
    }

    /// <summary>Frames skipped between two afterimages, 0 to 20.</summary>
    public int Spacing
    {
        get => spacing;
        set
        {
            if (value is >= 0 and <= 20)
            {
                spacing = value;
            }
        }
    }

    /// <summary>1 or -1 only.</summary>
    public int ZAnchor
    {
        get => zAnchor;
        set
        {
            if (value is 1 or -1)
            {
                zAnchor = value;
            }
        }
    }

    public int GhostSpriteSortingOrder
    {
        get => ghostSpriteSortingOrder;
        set => ghostSpriteSortingOrder = value;
    }

    public bool RenderOnMotion
    {
        get => renderOnMotion;
        set => renderOnMotion = value;
    }

    /// <summary>The parked afterimages (for checks of the pool).</summary>
    internal int PooledCount => pool.Count;

    private Material OwnMaterial => character?.Material ?? Material.Normal;

    public override void OnEnable()
    {
        if (initialised)
        {
            return;
        }

        initialised = true;
        character = GetComponent<SpriteRenderer>();
        ghostName = Name + " - GhostSprite";
        ghostMaterial = TruncateMaterialList(ghostMaterial);
        if (ghostMaterial.Count == 0)
        {
            ghostMaterial.Add(OwnMaterial);
        }

        for (var i = 0; i < trailSize; i++)
        {
            Populate(Transform.Position, allowPositionOverride: true);
        }

        alpha = color.A;
        if (spacing < 0)
        {
            spacing = 0;
        }

        zAnchor = DepthSide();
        body = GetComponent<Rigidbody2D>();
        hasRigidBody2D = body is not null;
    }

    public override void Update()
    {
        if (killSwitch)
        {
            return;
        }

        if (ghostMaterial.Count == 0)
        {
            ghostMaterial.Add(OwnMaterial);
        }

        // The list closes up after each removal, so this takes every second surplus afterimage per frame and
        // a shortened trail shrinks over a few frames.
        for (var i = Math.Max(trailSize, 0); i < ghostList.Count - 1; i++)
        {
            Park(ghostList[i]);
            ghostList.RemoveAt(i);
        }

        zAnchor = DepthSide();
        if (spacingCounter < spacing)
        {
            spacingCounter++;
            return;
        }

        if (ghostList.Count >= trailSize && ghostList.Count > 0)
        {
            Park(ghostList[0]);
            ghostList.RemoveAt(0);
        }

        Populate(Transform.Position, allowPositionOverride: false);
        Fade();
        spacingCounter = 0;
    }

    public override void OnDestroy() => KillSwitchEngage();

    /// <summary>
    /// Adds an afterimage of the current sprite at <paramref name="position"/>; a hero standing still with
    /// <see cref="renderOnMotion"/> set loses its oldest afterimage instead, unless the position is forced.
    /// </summary>
    public void Populate(Vector3 position, bool allowPositionOverride)
    {
        var standingStill = hasRigidBody2D && (body is null || body.Velocity == Vector2.Zero);
        if (renderOnMotion && standingStill && !allowPositionOverride)
        {
            if (ghostList.Count > 0)
            {
                Park(ghostList[0]);
                ghostList.RemoveAt(0);
            }

            return;
        }

        var ghost = TakeGhost(out var renderer);
        ghost.Transform.Position = position;
        ghost.Transform.LocalScale = Transform.LossyScale;
        ghost.Transform.LocalRotation = Transform.Rotation;
        renderer.Sprite = character?.Sprite;
        renderer.FlipX = character?.FlipX ?? false;
        renderer.FlipY = character?.FlipY ?? false;
        renderer.SortingOrder = ghostSpriteSortingOrder;
        ghostList.Add(ghost);
    }

    /// <summary>A new list of the materials that are still known to the renderer, in order.</summary>
    public List<Material> TruncateMaterialList(List<Material> materialList)
    {
        var kept = new List<Material>(materialList.Count);
        foreach (var m in materialList)
        {
            if (Enum.IsDefined(m))
            {
                kept.Add(m);
            }
        }

        return kept;
    }

    public void AddToMaterialList(Material material) => ghostMaterial.Add(material);

    public void DeleteMaterials() => ghostMaterial.Clear();

    public void ClearTrail()
    {
        trailSize = 2;
        foreach (var o in spriteList)
        {
            o.Scene?.Destroy(o);
        }

        spriteList.Clear();
        spritePositions.Clear();
    }

    /// <summary>Shuts the trail down for good: every afterimage, parked ones included, is destroyed.</summary>
    public void KillSwitchEngage()
    {
        killSwitch = true;
        foreach (var o in ghostList)
        {
            o.Scene?.Destroy(o);
        }

        foreach (var o in pool)
        {
            o.Scene?.Destroy(o);
        }

        ghostList.Clear();
        pool.Clear();
    }

    protected override void OnCloned()
    {
        pool = new List<GameObject>(Room);
        ghostList = new List<GameObject>(Room);
        spriteList = new List<GameObject>();
        spritePositions = new List<Vector3>();
        body = null;
        initialised = false;
    }

    /// <summary>Tints, orders and stacks the trail from the newest afterimage to the oldest.</summary>
    private void Fade()
    {
        var n = ghostList.Count;
        var m = ghostMaterial.Count;
        if (n == 0)
        {
            return;
        }

        var a = colorAlphaOverride ? alphaFluctuationOverride : alpha;
        var perMaterial = m == 0 ? 1 : ((n - 1) / m) + 1;
        for (var index = n - 1; index >= 0; index--)
        {
            if (colorAlphaOverride && alphaFluctuationDivisor != 0)
            {
                a -= alphaFluctuationOverride / alphaFluctuationDivisor;
            }
            else
            {
                a -= alpha / n;
            }

            color = color.WithAlpha(a);
            var ghost = ghostList[index];
            var renderer = ghost.GetComponent<SpriteRenderer>();
            if (renderer is not null)
            {
                renderer.Color = color;
                if (m > 0)
                {
                    renderer.Material = ghostMaterial[Math.Max(0, index / perMaterial)];
                }
            }

            var p = ghost.Transform.Position;
            ghost.Transform.Position = new Vector3(p.X, p.Y, index * DepthStep);
        }
    }

    private int DepthSide()
    {
        var camera = Camera.Main;
        return camera is not null && Transform.Position.Z > camera.Transform.Position.Z ? 1 : -1;
    }

    private GameObject TakeGhost(out SpriteRenderer renderer)
    {
        while (pool.Count > 0)
        {
            var parked = pool[^1];
            pool.RemoveAt(pool.Count - 1);
            var r = parked.GetComponent<SpriteRenderer>();
            if (GameObject.Exists(parked) && r is not null)
            {
                parked.Name = ghostName;
                r.Enabled = true;
                renderer = r;
                return parked;
            }
        }

        var ghost = new GameObject(ghostName);
        renderer = ghost.AddComponent<SpriteRenderer>();
        return ghost;
    }

    // Switching the renderer off rather than the object: SetActive builds a closure on every call, and the trail
    // renews an afterimage every frame.
    private void Park(GameObject ghost)
    {
        var r = ghost.GetComponent<SpriteRenderer>();
        if (r is null || !GameObject.Exists(ghost))
        {
            return;
        }

        r.Enabled = false;
        pool.Add(ghost);
    }
}
