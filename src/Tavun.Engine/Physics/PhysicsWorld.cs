using System.Numerics;
using Tavun.Engine.Core;

namespace Tavun.Engine.Physics;

/// <summary>
/// Fixed-step 2D physics: dynamic bodies fall and land on solid tops; trigger contacts are reported after each step,
/// to the collider without a body first, then to the body's side, so a cloud settles its own state before the hero reacts.
/// Contacts are found by sort and sweep along y (the game scrolls vertically) over bounds computed once per step; the
/// candidates are then visited in the order of a full pairwise scan, body collider by body collider and collider by
/// collider, so events come in the same order as they would without the broad phase.
/// </summary>
public sealed class PhysicsWorld
{
    // Room for a busy location's colliders and pairs up front: growing these in play would allocate in the step that
    // first needs it.
    private readonly List<Rigidbody2D> bodies = new(256);
    private readonly List<Collider2D> colliders = new(Room);
    private readonly List<Collider2D> bodyColliders = new(256);
    private readonly List<Collider2D> solids = new(Room);
    private readonly Dictionary<long, (Collider2D A, Collider2D B)> contacts = new(512);
    private readonly HashSet<long> seen = new(512);
    private readonly List<long> ended = new(256);
    private readonly List<(Collider2D A, Collider2D B, TriggerPhase Phase)> events = new(256);
    private readonly List<long> candidates = new(1024);
    private const int Room = 1024;
    private Aabb[] bounds = new Aabb[Room];
    private int[] bodyIndex = new int[Room];
    private int[] order = new int[Room];
    private float[] keys = new float[Room];
    private int ordered;
    private bool dirty = true;

    // Landing's broad phase: the tops of solids without a body, sorted once a step, so a falling body looks only at
    // the tops it may have crossed instead of every solid. Solids on a body move within the step and are always tried.
    private float[] tops = new float[Room];
    private int[] topOrder = new int[Room];
    private int topCount;
    private bool topsReady;
    private readonly List<int> movingSolids = new(64);
    private readonly List<int> landCandidates = new(64);
    private readonly HashSet<Rigidbody2D> bodySet = new(256);
    private readonly HashSet<Collider2D> colliderSet = new(Room);

    // Bounds may come out of two different computations for one shape; the sweep errs on the side of a candidate.
    private const float Slack = 1e-4f;

    public Vector2 Gravity { get; set; } = new(0, -9.81f);

    /// <summary>
    /// Off, every body collider is tested against every collider, and a falling body against every solid: the plain
    /// scans the broad phases must match.
    /// </summary>
    public bool BroadPhase { get; set; } = true;

    /// <summary>Every trigger contact as it is delivered, in order (diagnostics and tests).</summary>
    public event Action<Collider2D, Collider2D, TriggerPhase>? ContactDelivered;

    public int BodyCount => bodies.Count;

    public int ColliderCount => colliders.Count;

    internal void Add(Rigidbody2D body)
    {
        if (bodySet.Add(body))
        {
            bodies.Add(body);
        }

        dirty = true;
    }

    internal void Remove(Rigidbody2D body)
    {
        if (bodySet.Remove(body))
        {
            bodies.Remove(body);
        }

        dirty = true;
    }

    internal void Add(Collider2D c)
    {
        if (colliderSet.Add(c))
        {
            colliders.Add(c);
        }

        dirty = true;
    }

    internal void Remove(Collider2D c)
    {
        if (colliderSet.Remove(c))
        {
            colliders.Remove(c);
        }

        dirty = true;
    }

    /// <summary>Forgets every contact; a new scene starts without any.</summary>
    internal void ForgetContacts()
    {
        contacts.Clear();
        dirty = true;
    }

    /// <summary>Marks that parents or bodies may have changed, so collider groups are rebuilt before the next step.</summary>
    public void Invalidate() => dirty = true;

    internal void Step(float dt)
    {
        if (dirty)
        {
            Rebuild();
        }

        topsReady = false;
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.IsActiveAndEnabled)
            {
                Integrate(b, dt);
            }
        }

        DetectTriggers();
    }

    private void Rebuild()
    {
        bodyColliders.Clear();
        solids.Clear();
        for (var j = 0; j < colliders.Count; j++)
        {
            var c = colliders[j];
            c.PhysicsIndex = j;
            c.CachedBody = c.AttachedRigidbody;
            if (c.CachedBody is not null)
            {
                bodyColliders.Add(c);
            }

            if (c.IsSolid)
            {
                solids.Add(c);
            }
        }

        dirty = false;
    }

    private void Integrate(Rigidbody2D b, float dt)
    {
        var t = b.Transform;
        var before = t.Position;
        var v = b.Velocity;
        if (b.BodyType == BodyType.Dynamic)
        {
            var m = b.Mass <= 0 ? 1f : b.Mass;
            v += (Gravity * b.GravityScale * dt) + (b.PendingForce / m * dt);
            if (b.Drag > 0)
            {
                v *= 1f / (1f + (b.Drag * dt));
            }

            if (b.MaxFallSpeed > 0 && v.Y < -b.MaxFallSpeed)
            {
                v.Y = -b.MaxFallSpeed;
            }
        }

        b.PendingForce = Vector2.Zero;
        var after = before + new Vector3(v * dt, 0);
        b.Grounded = false;
        if (b.BodyType == BodyType.Dynamic)
        {
            after = Land(b, before, after, ref v);
        }

        b.Velocity = v;
        t.Position = after;
    }

    private Vector3 Land(Rigidbody2D b, Vector3 before, Vector3 after, ref Vector2 v)
    {
        foreach (var own in bodyColliders)
        {
            if (own.CachedBody != b || !own.IsSolid || !own.IsActiveAndEnabled)
            {
                continue;
            }

            var pre = own.BoundsAt(OwnPosition(own, b, before));
            var post = own.BoundsAt(OwnPosition(own, b, after));
            if (!BroadPhase)
            {
                for (var i = 0; i < solids.Count; i++)
                {
                    TryLand(b, solids[i], pre, ref post, ref after, ref v);
                }

                continue;
            }

            // A lift only raises the bottom towards where it was before the step, so every top that can be met lies
            // between the bottom after the step and the bottom before it; visit those in the plain scan's order.
            GatherLandings(b, pre.MinY + Shapes.LandingSlack, post);
            for (var k = 0; k < landCandidates.Count; k++)
            {
                TryLand(b, solids[landCandidates[k]], pre, ref post, ref after, ref v);
            }
        }

        return after;
    }

    private static void TryLand(Rigidbody2D b, Collider2D s, Aabb pre, ref Aabb post, ref Vector3 after, ref Vector2 v)
    {
        if (s.CachedBody == b || !s.IsActiveAndEnabled)
        {
            return;
        }

        var box = s.Bounds;
        var top = box.MaxY - s.SolidInset;
        if (Shapes.Lands(pre.MinY, post.MinY, v.Y, top, post.MinX, post.MaxX, box.MinX, box.MaxX))
        {
            var lift = top - post.MinY;
            after.Y += lift;
            post = new Aabb(post.MinX, post.MinY + lift, post.MaxX, post.MaxY + lift);
            v.Y = 0;
            b.Grounded = true;
        }
    }

    private void GatherLandings(Rigidbody2D b, float highest, Aabb post)
    {
        if (!topsReady)
        {
            SortTops();
        }

        landCandidates.Clear();
        var lowest = post.MinY - Slack;
        int lo = 0, hi = topCount;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (tops[mid] < lowest)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        for (var k = lo; k < topCount && tops[k] <= highest + Slack; k++)
        {
            var box = solids[topOrder[k]].Bounds;
            if (box.MinX < post.MaxX + Slack && post.MinX < box.MaxX + Slack)
            {
                landCandidates.Add(topOrder[k]);
            }
        }

        for (var k = 0; k < movingSolids.Count; k++)
        {
            if (solids[movingSolids[k]].CachedBody != b)
            {
                landCandidates.Add(movingSolids[k]);
            }
        }

        landCandidates.Sort();
    }

    private void SortTops()
    {
        if (tops.Length < solids.Count)
        {
            var size = Math.Max(solids.Count, tops.Length * 2);
            tops = new float[size];
            topOrder = new int[size];
        }

        topCount = 0;
        movingSolids.Clear();
        for (var i = 0; i < solids.Count; i++)
        {
            var s = solids[i];
            if (!s.IsActiveAndEnabled)
            {
                continue;
            }

            if (s.CachedBody is not null)
            {
                movingSolids.Add(i);
                continue;
            }

            tops[topCount] = s.Bounds.MaxY - s.SolidInset;
            topOrder[topCount++] = i;
        }

        Array.Sort(tops, topOrder, 0, topCount);
        topsReady = true;
    }

    private static Vector3 OwnPosition(Collider2D c, Rigidbody2D b, Vector3 bodyPosition) =>
        c.GameObject == b.GameObject ? bodyPosition : bodyPosition + (c.Transform.Position - b.Transform.Position);

    private void DetectTriggers()
    {
        seen.Clear();
        events.Clear();
        FindCandidates();
        for (var k = 0; k < candidates.Count; k++)
        {
            var pair = candidates[k];
            var a = bodyColliders[(int)(pair >> 32)];
            var o = colliders[(int)(pair & 0xFFFFFFFF)];
            if (o == a || (!a.IsTrigger && !o.IsTrigger))
            {
                continue;
            }

            if (o.CachedBody is not null && o.CachedBody == a.CachedBody)
            {
                continue;
            }

            // A pair of two body colliders is visited twice; keep the visit from the lower id.
            if (o.CachedBody is not null && o.Id < a.Id)
            {
                continue;
            }

            if (!a.Overlaps(o))
            {
                continue;
            }

            var key = Key(a, o);
            seen.Add(key);
            var first = o.CachedBody is null ? o : a;
            var second = first == o ? a : o;
            events.Add((first, second, contacts.ContainsKey(key) ? TriggerPhase.Stay : TriggerPhase.Enter));
            contacts[key] = (first, second);
        }

        ended.Clear();
        foreach (var pair in contacts)
        {
            if (!seen.Contains(pair.Key))
            {
                ended.Add(pair.Key);
            }
        }

        foreach (var key in ended)
        {
            var (a, b) = contacts[key];
            contacts.Remove(key);
            events.Add((a, b, TriggerPhase.Exit));
        }

        for (var i = 0; i < events.Count; i++)
        {
            var (a, b, phase) = events[i];
            ContactDelivered?.Invoke(a, b, phase);
            Deliver(a, b, phase);
            Deliver(b, a, phase);
        }
    }

    /// <summary>
    /// Fills <see cref="candidates"/> with (body collider index, collider index) pairs whose bounds touch, sorted as
    /// a full scan would meet them. Inactive colliders take no part.
    /// </summary>
    private void FindCandidates()
    {
        candidates.Clear();
        var n = colliders.Count;
        if (bounds.Length < n)
        {
            var size = Math.Max(n, bounds.Length * 2);
            bounds = new Aabb[size];
            bodyIndex = new int[size];
            order = new int[size];
            keys = new float[size];
        }

        var active = 0;
        for (var j = 0; j < n; j++)
        {
            bodyIndex[j] = -1;
            var c = colliders[j];
            if (c.IsActiveAndEnabled)
            {
                bounds[j] = c.Bounds;
                active++;
            }
            else
            {
                bounds[j] = new Aabb(float.NaN, float.NaN, float.NaN, float.NaN);
            }
        }

        var anyBody = false;
        for (var i = 0; i < bodyColliders.Count; i++)
        {
            var a = bodyColliders[i];
            if (a.IsActiveAndEnabled && a.PhysicsIndex >= 0 && a.PhysicsIndex < n && colliders[a.PhysicsIndex] == a)
            {
                bodyIndex[a.PhysicsIndex] = i;
                anyBody = true;
            }
        }

        if (!anyBody || active < 2)
        {
            return;
        }

        if (!BroadPhase)
        {
            for (var i = 0; i < bodyColliders.Count; i++)
            {
                var a = bodyColliders[i];
                if (!a.IsActiveAndEnabled)
                {
                    continue;
                }

                for (var j = 0; j < n; j++)
                {
                    if (!float.IsNaN(bounds[j].MinY))
                    {
                        candidates.Add(((long)i << 32) | (uint)j);
                    }
                }
            }

            return;
        }

        SortByMinY(n);
        for (var k = 0; k < ordered; k++)
        {
            var p = order[k];
            var bp = bounds[p];
            for (var m = k + 1; m < ordered; m++)
            {
                var q = order[m];
                var bq = bounds[q];
                if (bq.MinY > bp.MaxY + Slack)
                {
                    break;
                }

                if (bodyIndex[p] < 0 && bodyIndex[q] < 0)
                {
                    continue;
                }

                if (bq.MinX > bp.MaxX + Slack || bp.MinX > bq.MaxX + Slack || bq.MaxY < bp.MinY - Slack)
                {
                    continue;
                }

                if (bodyIndex[p] >= 0)
                {
                    candidates.Add(((long)bodyIndex[p] << 32) | (uint)q);
                }

                if (bodyIndex[q] >= 0)
                {
                    candidates.Add(((long)bodyIndex[q] << 32) | (uint)p);
                }
            }
        }

        candidates.Sort();
    }

    private void SortByMinY(int n)
    {
        ordered = 0;
        for (var j = 0; j < n; j++)
        {
            if (!float.IsNaN(bounds[j].MinY))
            {
                keys[ordered] = bounds[j].MinY;
                order[ordered++] = j;
            }
        }

        Array.Sort(keys, order, 0, ordered);
    }

    private static void Deliver(Collider2D to, Collider2D other, TriggerPhase phase)
    {
        var obj = to.GameObject;
        if (obj.IsDestroyed || !obj.ActiveInHierarchy)
        {
            return;
        }

        var cs = obj.Components;
        for (var i = 0; i < cs.Count; i++)
        {
            var c = cs[i];
            if (c.IsActiveAndEnabled && c is not Collider2D && c is not Rigidbody2D)
            {
                Invoker.Trigger(c, phase, other);
            }
        }
    }

    private static long Key(Collider2D a, Collider2D b)
    {
        var lo = Math.Min(a.Id, b.Id);
        var hi = Math.Max(a.Id, b.Id);
        return ((long)lo << 32) | (uint)hi;
    }
}
