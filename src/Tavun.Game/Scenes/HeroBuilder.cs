/*
 * Assembles the player object above its starting platform and returns it ready for the scene.
 * Build first gives the hero its sprite, animator, body and collider, then adds the effect
 * children, and last adds PlayerScript and fills its fields with those parts, the chosen costume
 * and the sounds. The children's order is part of the contract, so a new one belongs at the end.
 */
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Physics;
using Tavun.Game.Art;
using Tavun.Game.Player;
using Tavun.Game.Presentation;
using Tavun.Game.Sound;
using Tavun.Game.State;

namespace Tavun.Game.Scenes;

/// <summary>
/// The hero: a falling body with one collider that both lands on clouds and reports contacts, and its children in a
/// fixed order — effects, double-bird glow, shield, landing ring, dust, Awakening flame.
/// </summary>
internal static class HeroBuilder
{
    /// <summary>
    /// The base for the hero's layers: the flame is at 17, the glow at 18, ghosts, landing ring and
    /// dust at 19, the hero at 20, the shield at 21 and the effects at 22.
    /// </summary>
    public const int HeroOrder = 20;

    /// <summary>Hero falling tuning: gentle gravity so a drop between clouds reads, and a cap on the fall.</summary>
    public const float GravityScale = 0.42f;

    public const float MaxFallSpeed = 4.2f;

    public static GameObject Build(GameObject startPlatform)
    {
        var hero = Kit.Obj("Player", "Player", null, startPlatform.Transform.Position.X, startPlatform.Transform.Position.Y + 0.5f);
        // Costume 11 is put on whatever the player chose; the chosen one is only stored in
        // costumeControllers further down.
        Kit.Sprite(hero, LionArt.Frames(11, LionPose.Idle)[0], HeroOrder);
        var animator = Kit.Anim(hero, Anims.Lion(11));
        animator.SetBool("Tumbled", true);
        animator.SetBool("Grounded", true);
        var body = hero.AddComponent<Rigidbody2D>();
        body.GravityScale = GravityScale;
        body.MaxFallSpeed = MaxFallSpeed;
        // Both settings matter: the trigger reports contacts and Solid lets the body land.
        var box = Kit.Box(hero, 0.4f, 0.55f, 0, 0.3f, trigger: true);
        box.Solid = true;
        var ghosts = hero.AddComponent<GhostSprites>();
        ghosts.ghostSpriteSortingOrder = HeroOrder - 1;
        ghosts.color = new Color(1f, 0.85f, 0.4f, 0.55f);

        var effects = Kit.Obj("Effects", "Untagged", hero, 0, 0.45f);
        Kit.Sprite(effects, CharacterArt.Get("fx.sparkle"), HeroOrder + 2);
        // Heal is tested before Coin, so it wins when both are set. With neither, the blank clip
        // hides the sparkle.
        var effectsAnim = Kit.Anim(effects, new ClipController(
            "HeroEffects",
            static a => a.GetBool("Heal") ? "heal" : (a.GetBool("Coin") ? "coin" : "none"),
            new Clip("none", [Blank.Sprite], 1),
            new Clip("coin", CharacterArt.Anim("fx.sparkle"), 14, loop: false),
            new Clip("heal", CharacterArt.Anim("fx.heal"), 12, loop: false)));

        var x2 = Kit.Obj("X2Glow", "Untagged", hero, 0, 0.4f);
        Kit.Sprite(x2, CharacterArt.Get("fx.x2"), HeroOrder - 2);
        var x2Anim = Kit.Anim(x2, Anims.Toggle("2xCoins", CharacterArt.Anim("fx.x2"), 8));

        // Has its own tag and circle, so contacts with the shield can be told from contacts with
        // the body.
        var shield = Kit.Obj("Shield", "TavunSheild", hero, 0, 0.38f);
        Kit.Sprite(shield, CharacterArt.Get("fx.shield"), HeroOrder + 1, new Color(1, 1, 1, 0.85f));
        Kit.Anim(shield, Anims.Shield());
        Kit.Circle(shield, 0.55f);
        shield.AddComponent<ShieldScript>();

        var land = Kit.Obj("LandFx", "Untagged", hero, 0, 0.02f);
        Kit.Sprite(land, CharacterArt.Get("fx.land"), HeroOrder - 1);
        var landAnim = Kit.Anim(land, Anims.Toggle("Land", CharacterArt.Anim("fx.land"), 10));

        var dust = Kit.Obj("Dust", "Untagged", hero, -0.15f, 0.05f);
        Kit.Sprite(dust, CharacterArt.Get("fx.dust"), HeroOrder - 1, new Color(1, 1, 1, 0.8f));
        Kit.Loop(dust, CharacterArt.Anim("fx.dust"), 10);

        var awaken = Kit.Obj("AwakenFx", "Untagged", hero, 0, 0.45f, 0.01f);
        Kit.Sprite(awaken, CharacterArt.Get("fx.awaken"), HeroOrder - 3);
        Kit.Loop(awaken, CharacterArt.Anim("fx.awaken"), 10);
        // The sixth child, at index 5, and inactive until something switches it on. It is not
        // among the fields given to PlayerScript below.
        awaken.SetActive(false);

        // Added after the children so that they already exist when the script is created.
        var p = hero.AddComponent<PlayerScript>();
        p.startPlatform = startPlatform;
        p.effects = effectsAnim;
        p.x2CoinAnimator = x2Anim;
        p.landFxAnimator = landAnim;
        p.dustParticle = dust;
        p.animScale = 1f;
        var code = GamePreferences.GetTavunGender();
        // Guards the array index; a stored code outside 0 to 31 leaves the costume slots unfilled
        // instead of throwing.
        if (code is >= 0 and < 32)
        {
            // Only the chosen costume is drawn; the others would cost start-up time for nothing.
            p.costumeControllers[code] = Anims.Lion(code);
        }

        p.lifeSound = GameSounds.Life;
        p.coinSound = GameSounds.Coin1;
        p.coinSound2 = GameSounds.Coin2;
        p.x2buffSound = GameSounds.X2Buff;
        p.VibrationSound = GameSounds.Vibration;
        p.deathSound = GameSounds.Death;
        p.dashSound = GameSounds.Dash1;
        p.dashSound2 = GameSounds.Dash2;
        p.roarSound = GameSounds.Roar;
        p.landSound = GameSounds.Land;
        return hero;
    }
}
