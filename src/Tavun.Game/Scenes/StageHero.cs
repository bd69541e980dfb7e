/*
 * Assembles the player object a stage starts with and fills in the effect references of the
 * tutorial controller. Build places the hero half a unit above the start platform with its sprite,
 * animator, body and trail, then attaches the effect children in an order set by flameChild. Wire
 * must run on a hero that Build has finished, because it finds the children by the names given
 * there. Both methods read the costume code from GamePreferences and accept the same range, so a
 * change to the names or to that range has to be made in both.
 */
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Physics;
using Tavun.Game.Art;
using Tavun.Game.Presentation;
using Tavun.Game.Sound;
using Tavun.Game.State;
using Tavun.Game.Tutorial;

namespace Tavun.Game.Scenes;

/// <summary>
/// The hero of the tutorial stages and the final stage: the location hero's body, look and effects, without the
/// shield. Children: effects first, then the double-bird glow, the landing ring and the dust, with the Awakening
/// flame at the index the stage's controller lights (4 in the tutorials, 1 in the final stage).
/// </summary>
internal static class StageHero
{
    public static GameObject Build(GameObject startPlatform, int flameChild)
    {
        var hero = Kit.Obj("Player", "Player", null, startPlatform.Transform.Position.X, startPlatform.Transform.Position.Y + 0.5f);
        var code = GamePreferences.GetTavunGender();
        // Codes outside 0 to 31 fall back to look 11: 5 stays 5, while -1 and 32 both become 11.
        var look = code is >= 0 and < 32 ? code : 11;
        Kit.Sprite(hero, LionArt.Frames(look, LionPose.Idle)[0], HeroBuilder.HeroOrder);
        var animator = Kit.Anim(hero, Anims.Lion(look));
        animator.SetBool("Tumbled", true);
        animator.SetBool("Grounded", true);
        var body = hero.AddComponent<Rigidbody2D>();
        body.GravityScale = HeroBuilder.GravityScale;
        body.MaxFallSpeed = HeroBuilder.MaxFallSpeed;
        // The box is 0.55 tall and centred at 0.3, so its lower edge lies 0.025 above the hero's
        // origin.
        var box = Kit.Box(hero, 0.4f, 0.55f, 0, 0.3f, trigger: true);
        box.Solid = true;
        var ghosts = hero.AddComponent<GhostSprites>();
        ghosts.ghostSpriteSortingOrder = HeroBuilder.HeroOrder - 1;
        ghosts.color = new Color(1f, 0.85f, 0.4f, 0.55f);
        ghosts.trailSize = 0;

        var effects = Kit.Obj("Effects", "Untagged", hero, 0, 0.45f);
        Kit.Sprite(effects, CharacterArt.Get("fx.sparkle"), HeroBuilder.HeroOrder + 2);
        // Heal is tested before Coin, so with both flags set the heal clip plays; with neither,
        // the blank sprite hides the effect while the object stays active.
        Kit.Anim(effects, new ClipController(
            "HeroEffects",
            static a => a.GetBool("Heal") ? "heal" : (a.GetBool("Coin") ? "coin" : "none"),
            new Clip("none", [Blank.Sprite], 1),
            new Clip("coin", CharacterArt.Anim("fx.sparkle"), 14, loop: false),
            new Clip("heal", CharacterArt.Anim("fx.heal"), 12, loop: false)));

        // A child's index follows from when it is created, so these children are held as actions
        // until the flame has its place among them.
        var rest = new List<Action>
        {
            () =>
            {
                var x2 = Kit.Obj("X2Glow", "Untagged", hero, 0, 0.4f);
                Kit.Sprite(x2, CharacterArt.Get("fx.x2"), HeroBuilder.HeroOrder - 2);
                Kit.Anim(x2, Anims.Toggle("2xCoins", CharacterArt.Anim("fx.x2"), 8));
            },
            () =>
            {
                var land = Kit.Obj("LandFx", "Untagged", hero, 0, 0.02f);
                Kit.Sprite(land, CharacterArt.Get("fx.land"), HeroBuilder.HeroOrder - 1);
                Kit.Anim(land, Anims.Toggle("Land", CharacterArt.Anim("fx.land"), 10));
            },
            () =>
            {
                var dust = Kit.Obj("Dust", "Untagged", hero, -0.15f, 0.05f);
                Kit.Sprite(dust, CharacterArt.Get("fx.dust"), HeroBuilder.HeroOrder - 1, new Color(1, 1, 1, 0.8f));
                Kit.Loop(dust, CharacterArt.Anim("fx.dust"), 10);
            },
        };
        // Effects already holds index 0, so the flame's place in this list is flameChild - 1: 4
        // gives 3, after the dust, and 1 gives 0, straight after Effects. The clamp keeps other
        // values from making Insert throw.
        rest.Insert(Math.Clamp(flameChild - 1, 0, rest.Count), () =>
        {
            var awaken = Kit.Obj("AwakenFx", "Untagged", hero, 0, 0.45f, 0.01f);
            Kit.Sprite(awaken, CharacterArt.Get("fx.awaken"), HeroBuilder.HeroOrder - 3);
            Kit.Loop(awaken, CharacterArt.Anim("fx.awaken"), 10);
            awaken.SetActive(false);
        });
        foreach (var make in rest)
        {
            make();
        }

        return hero;
    }

    /// <summary>
    /// Looks at direct children only and takes the first with the name; without one the result is
    /// null and Wire stores that null without an error.
    /// </summary>
    private static Animator? Child(GameObject hero, string name)
    {
        for (var i = 0; i < hero.ChildCount; i++)
        {
            if (hero.GetChild(i).Name == name)
            {
                return hero.GetChild(i).GetComponent<Animator>();
            }
        }

        return null;
    }

    private static GameObject? ChildObject(GameObject hero, string name)
    {
        for (var i = 0; i < hero.ChildCount; i++)
        {
            if (hero.GetChild(i).Name == name)
            {
                return hero.GetChild(i);
            }
        }

        return null;
    }

    /// <summary>The tutorial controller's effects, sounds and costume.</summary>
    public static void Wire(GameObject hero, TutorialPlayerScript p)
    {
        p.effects = Child(hero, "Effects");
        p.landFxAnimator = Child(hero, "LandFx");
        p.dustParticle = ChildObject(hero, "Dust");
        p.animScale = 1f;
        var code = GamePreferences.GetTavunGender();
        // Only the saved costume's slot is written. For a code outside the range no slot is
        // touched, although Build has given the animator look 11.
        if (code is >= 0 and < 32)
        {
            p.costumeControllers[code] = Anims.Lion(code);
        }

        p.lifeSound = GameSounds.Life;
        p.coinSound = GameSounds.Coin1;
        p.coinSound2 = GameSounds.Coin2;
        p.VibrationSound = GameSounds.Vibration;
        p.deathSound = GameSounds.Death;
        p.dashSound = GameSounds.Dash1;
        p.dashSound2 = GameSounds.Dash2;
        p.roarSound = GameSounds.Roar;
        p.landSound = GameSounds.Land;
    }
}
