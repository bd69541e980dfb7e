/*
 * Builds the template objects from which a location's clouds, hazards and pickups are copied. Each
 * public factory creates a prefab with a name and a tag, then adds sprite, animation, collider and
 * behaviour scripts; other code can tell the objects apart by those tags, so they are part of the
 * contract. CloudCollider, Hazard and Bird hold the shared parts, and CirclePlatform extends a
 * finished PlainCloud. Sets such as DarkBalls and BirdSet are parents with a collider of their own
 * around separately collidable children.
 */
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Physics;
using Tavun.Game.Art;
using Tavun.Game.Sound;
using Tavun.Game.World;

namespace Tavun.Game.Scenes;

/// <summary>The templates of a location's pool: clouds, hazards and pickups. Sorting orders: clouds 0, birds 5, hazards 8, hero 20.</summary>
internal static class Prefabs
{
    /// <summary>
    /// The corrupted cloud also uses the next two orders for its overlay and sparkles, so clouds
    /// occupy 0 to 2 and stay below the pickups at 5.
    /// </summary>
    public const int CloudOrder = 0;
    public const int PickupOrder = 5;
    public const int HazardOrder = 8;

    /// <summary>Walkable cloud collider: a thin box whose solid surface sits just under the art's top.</summary>
    public static void CloudCollider(GameObject o, float width)
    {
        // The box is 0.3 high and centred 0.15 below CloudTop, so its upper edge meets CloudTop
        // exactly. Change the height and the offset together.
        var c = Kit.Box(o, width, 0.3f, 0, WorldArt.CloudTop - 0.15f, trigger: true);
        c.Solid = true;
        // Lowers the standing surface by 0.06 from the box's upper edge, which lets the hero's
        // feet sink slightly into the art.
        c.SolidInset = 0.06f;
    }

    public static GameObject PlainCloud(string name, string art)
    {
        var o = GameObject.CreatePrefab(name, "Clouds");
        Kit.Sprite(o, WorldArt.Get(art), CloudOrder);
        // Width is 1.7 times the half width, or 85 percent of the art, so the outer 7.5 percent on
        // each side does not carry the hero.
        CloudCollider(o, WorldArt.CloudHalfWidth(art) * 1.7f);
        o.AddComponent<TumbleTimerScript>();
        return o;
    }

    /// <summary>A corrupted cloud the hero clears by landing; the copies are renamed so the hero watches them.</summary>
    public static GameObject CorruptCloud(string name)
    {
        var o = GameObject.CreatePrefab(name, "Clouds");
        Kit.Sprite(o, WorldArt.Get("cloud.corrupt"), CloudOrder);
        Kit.Loop(o, WorldArt.Anim("cloud.corrupt"), 4);
        CloudCollider(o, WorldArt.CloudHalfWidth("cloud.corrupt") * 1.7f);
        o.AddComponent<TumbleTimerScript>();
        var cloud = o.AddComponent<CloudScript>();
        var sparkle = CharacterArt.Anim("fx.sparkle");
        var fx = new Animator[4];
        // Horizontal places of the four sparkles, read by index together with fx; both must keep
        // four entries for the loop and the assignments below.
        float[] xs = [-0.5f, -0.15f, 0.2f, 0.55f];
        for (var i = 0; i < 4; i++)
        {
            // The remainder alternates the height between 0.25 and 0.33, so the sparkles do not
            // form a straight line.
            var f = Kit.Obj("Fx" + (i + 1), "Untagged", o, xs[i], 0.25f + (0.08f * (i % 2)));
            f.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1);
            Kit.Sprite(f, sparkle[0], CloudOrder + 2);
            // Speeds of 10, 11, 12 and 13 make the four effects drift out of step.
            fx[i] = Kit.Anim(f, Anims.Toggle("CorEffect", sparkle, 10 + i));
        }

        cloud.fx1 = fx[0];
        cloud.fx2 = fx[1];
        cloud.fx3 = fx[2];
        cloud.fx4 = fx[3];
        var clean = Kit.Obj("Cleansed", "Untagged", o);
        Kit.Sprite(clean, WorldArt.Get("cloud.cleansed"), CloudOrder + 1);
        Kit.Loop(clean, WorldArt.Anim("cloud.cleansed"), 8);
        // The cleansed look lies one order above the corrupted one and covers it when activated;
        // it starts inactive so a new cloud appears corrupted.
        clean.SetActive(false);
        // Despite the field's name, this is the cleansed overlay. CorruptionReset below gets the
        // same object, so both scripts act on one shared state.
        cloud.corruption = clean;
        o.AddComponent<CorruptionReset>().corruption = clean;
        return o;
    }

    public static GameObject BreakingCloud()
    {
        var o = GameObject.CreatePrefab("BreakCloud", "Clouds");
        Kit.Sprite(o, WorldArt.Get("cloud.break"), CloudOrder);
        Kit.Anim(o, Anims.Breaking());
        // A little narrower than the other clouds: 1.6 half widths, or 80 percent of the art.
        CloudCollider(o, WorldArt.CloudHalfWidth("cloud.break") * 1.6f);
        o.AddComponent<TumbleTimerScript>();
        o.AddComponent<PlatformDistsotionScript>();
        return o;
    }

    /// <summary>A cloud that circles around the height where it was placed.</summary>
    public static GameObject CirclePlatform()
    {
        var o = PlainCloud("ZambeziPlatform3Circle", "cloud.2");
        // Equal rates on both axes keep the sideways and vertical swings in step; the amplitudes
        // of 1.1 and 0.35 make the loop wide and flat.
        var m = o.AddComponent<DeadlyMovmentScript2>();
        m.amplitudeX = 1.1f;
        m.amplitudeY = 0.35f;
        m.omegaX = 0.9f;
        m.omegaY = 0.9f;
        return o;
    }

    /// <summary>
    /// Shared base for hazards with a round body. It takes the first frame as the sprite, so the
    /// frame list must not be empty. Callers add motion or zones to the returned object.
    /// </summary>
    private static GameObject Hazard(string name, string tag, IReadOnlyList<Sprite> frames, float fps, float radius)
    {
        var o = GameObject.CreatePrefab(name, tag);
        Kit.Sprite(o, frames[0], HazardOrder);
        Kit.Anim(o, Anims.Hazard(frames, fps));
        Kit.Circle(o, radius);
        o.AddComponent<DeadlyScript>().shieldDestroySound = GameSounds.ShieldBreak;
        return o;
    }

    public static GameObject Thorn()
    {
        var o = Hazard("Thorn", "Deadly", CharacterArt.Anim("thorn"), 1, 0.22f);
        // The motion comes from spinning, with the animation at only 1 frame per second. The
        // vortex uses -160 and so turns the other way.
        o.AddComponent<SpinDeadlyScript>().spinSpeed = 120;
        return o;
    }

    /// <summary>
    /// Both variants share name, tag and movement; the extra zone is the only difference.
    /// </summary>
    public static GameObject Crow(bool chases)
    {
        var o = Hazard("Crow", "Deadly2", CharacterArt.Anim("crow"), 9, 0.24f);
        o.AddComponent<DealdyMovementScript>();
        if (chases)
        {
            // The chase zone: while the hero is inside it the crow closes in on him.
            var zone = Kit.Obj("Chase", "UntiMagnet", o);
            // About four times the body's radius of 0.24. It sits on a child with its own tag, so
            // entering the zone can be told from touching the crow.
            Kit.Circle(zone, 0.95f);
        }

        return o;
    }

    public static GameObject DarkBalls()
    {
        var group = GameObject.CreatePrefab("DarkBalls", "DarkBallSet");

        // The group's own box lets the collector retire the whole set (and restore its balls) as it leaves the view.
        Kit.Box(group, 1.5f, 0.4f);
        // Balls stand at -0.55, 0 and 0.55. With a radius of 0.17 the outer ones reach 0.72, just
        // inside the group box's half width of 0.75.
        for (var i = 0; i < 3; i++)
        {
            // A flat row: a ball at the group's height lets the group count as the lowest object of the column.
            var ball = Kit.Obj("DarkBall", "Deadly", group, (i - 1) * 0.55f, 0);
            Kit.Sprite(ball, CharacterArt.Get("darkball"), HazardOrder);
            Kit.Anim(ball, Anims.Hazard(CharacterArt.Anim("darkball"), 6));
            Kit.Circle(ball, 0.17f);
            ball.AddComponent<DeadlyScript>().shieldDestroySound = GameSounds.ShieldBreak;
        }

        return group;
    }

    public static GameObject BlackCloudHazard()
    {
        var o = GameObject.CreatePrefab("BlackCloud", "Deadly3");
        Kit.Sprite(o, CharacterArt.Get("blackcloud"), HazardOrder);
        Kit.Anim(o, Anims.Hazard(CharacterArt.Anim("blackcloud"), 5));
        // A wide, low box in place of the circle that Hazard would add, which is why this hazard
        // is put together by hand.
        Kit.Box(o, 1.1f, 0.45f, 0, 0.05f);
        o.AddComponent<DeadlyScript>().shieldDestroySound = GameSounds.ShieldBreak;
        o.AddComponent<BlackCloud>();
        return o;
    }

    public static GameObject Vortex(string name)
    {
        var o = Hazard(name, "Deadly", CharacterArt.Anim("vortex"), 1, 0.3f);
        o.AddComponent<SpinDeadlyScript>().spinSpeed = -160;
        var pull = Kit.Obj("Pull", "Magnet", o);
        // The pull reaches 0.7 while the deadly body ends at 0.3, leaving a ring where the hero is
        // in the zone but not yet hit.
        Kit.Circle(pull, 0.7f);
        return o;
    }

    public static GameObject WaterSpirit()
    {
        var o = Hazard("ZambeziDarkExpanderbleSine", "Deadly", CharacterArt.Anim("waterspirit"), 8, 0.26f);
        // The vertical rate is twice the horizontal one, so it bobs twice during one sideways
        // swing, unlike the even loop of CirclePlatform.
        var m = o.AddComponent<DeadlyMovmentScript2>();
        m.amplitudeX = 1.5f;
        m.amplitudeY = 0.3f;
        m.omegaX = 1.1f;
        m.omegaY = 2.2f;
        return o;
    }

    // Pickups ----------------------------------------------------------------------------------------------------

    private static GameObject Bird(GameObject parent, float x, float y)
    {
        var b = Kit.Obj("Bird", "Coins", parent, x, y);
        var frames = CharacterArt.Anim("bird");
        Kit.Sprite(b, frames[0], PickupOrder);
        // The speed depends on the bird's place: from -0.7 to 0.7 it rises from 7.6 to 10.4, so
        // neighbours flap out of step.
        Kit.Loop(b, frames, 9 + (x * 2));
        Kit.Circle(b, 0.2f);
        return b;
    }

    /// <summary>
    /// The tag goes on the set, while its birds are tagged Coins. A count of zero gives a set with
    /// only its box.
    /// </summary>
    public static GameObject BirdSet(string tag, int count, string shape)
    {
        var set = GameObject.CreatePrefab("Birds", tag);

        // As for the dark balls: the group's own box lets the collector retire it, taken birds or not, so the spawner
        // can drop it again.
        Kit.Box(set, 1.5f, 0.4f);
        for (var i = 0; i < count; i++)
        {
            // Spreads the birds evenly from -0.5 to 0.5; three give -0.5, 0 and 0.5. A single bird
            // is handled apart, since dividing by count - 1 would be 0 / 0 and yield NaN.
            var u = count == 1 ? 0 : (i / (float)(count - 1)) - 0.5f;
            // At the ends u * u is 0.25, so "arc" drops from 0.35 in the middle to 0.05, while "v"
            // rises from 0 to 0.35. Any other word, misspelled ones included, gives a flat row.
            var (x, y) = shape switch
            {
                "arc" => (u * 1.4f, 0.35f - (u * u * 1.2f)),
                "v" => (u * 1.4f, MathF.Abs(u) * 0.7f),
                _ => (u * 1.1f, 0f),
            };
            Bird(set, x, y);
        }

        return set;
    }

    /// <summary>
    /// Name, tag and art are independent arguments, so the caller must pair them correctly. The art
    /// needs at least one frame, as the first becomes the sprite.
    /// </summary>
    public static GameObject Pickup(string name, string tag, string art)
    {
        var o = GameObject.CreatePrefab(name, tag);
        var frames = WorldArt.Anim(art);
        Kit.Sprite(o, frames[0], PickupOrder);
        Kit.Loop(o, frames, 6);
        Kit.Circle(o, 0.22f);
        return o;
    }
}
