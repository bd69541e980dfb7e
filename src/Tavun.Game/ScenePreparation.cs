using System.Collections.Concurrent;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Game.Art;

namespace Tavun.Game;

/// <summary>
/// Draws the art a location needs on other cores, once: the scene manager starts it when a load is asked for, and the
/// boot starts it for its target while the title shows. Each piece is a task kept by key, so asking again is free
/// while the art it paints is held; art only some scenes show is let go as another scene comes in (<see cref="Keep"/>).
/// </summary>
public static class ScenePreparation
{
    /// <summary>The costume new players get; its frames are drawn too, for the shop's and the tutorial's sake.</summary>
    public const int DefaultCostume = CostumePalette.DefaultCode;

    private const string SpiritsPiece = "spirits";
    private const string BackdropsPiece = "story.backdrops";

    // Dropped with the art they paint, so that asking again paints it again.
    private static readonly SharedMemo<int, Task[]> Costumes = new();
    private static readonly SharedMemo<int, Task> Portraits = new();
    private static readonly SharedMemo<string, Lazy<Task>> Pieces = new();

    private static readonly Lazy<Task> FinalStageArt = new(() => Task.WhenAll(
        Task.Run(() => FinalStagePainter.Sky),
        Task.Run(() => FinalStagePainter.DenRock)));
    private static readonly Lazy<Task> Shared = new(() => Task.WhenAll(
        Task.Run(() =>
        {
            foreach (var k in CharacterArt.Keys)
            {
                CharacterArt.Anim(k);
            }
        }),
        Task.Run(() =>
        {
            foreach (var k in WorldArt.Keys)
            {
                WorldArt.Anim(k);
            }

            foreach (var k in UiArt.Keys)
            {
                UiArt.Get(k);
            }
        })));

    /// <summary>Everything location <paramref name="level"/> (1 to 16) draws with the hero in costume <paramref name="costume"/>.</summary>
    public static Task Location(int level, int costume) => Task.WhenAll(LocationParts(level, costume));

    /// <summary>
    /// What every scene after the menus shows: the shared art and Tavun's frames in his costume. A boot into the menus
    /// paints only this ahead; which location comes first is the player's choice.
    /// </summary>
    public static Task Common(int costume) => Task.WhenAll([.. Costume(Code(costume)), Shared.Value]);

    /// <summary>The pieces of <see cref="Location"/> one by one, so a loading bar can count them as they finish.</summary>
    public static Task[] LocationParts(int level, int costume) =>
        [LocationArt.Prepare(level), .. Costume(Code(costume)), .. Costume(DefaultCostume), Shared.Value];

    /// <summary>
    /// The story scenes: both backdrops, the five spirits, every portrait with Tavun in costume
    /// <paramref name="costume"/>, his frames, the two dancers' and the shared art. Painted in the build, they held its
    /// frame half a second.
    /// </summary>
    public static Task Story(int costume)
    {
        int code = Code(costume);
        var portraits = Portraits.GetOrAdd(code, static c => Task.WhenAll(PortraitArt.Keys.Select(k => Task.Run(() => PortraitArt.Get(k, c)))));
        return Task.WhenAll([
            StoryBackdrops(), Spirits(), portraits, .. Costume(code),
            .. Costume(Scenes.SpiritRingPrefab.DanceMale), .. Costume(Scenes.SpiritRingPrefab.DanceFemale), Shared.Value]);
    }

    /// <summary>The final stage: its location's art, its sky and rock of dens, and the spirits of the ring that wakes the lions.</summary>
    public static Task FinalStage(int level, int costume) => Task.WhenAll([.. LocationParts(level, costume), FinalStageArt.Value, Spirits()]);

    /// <summary>The textures of <see cref="Location"/>'s art, for a window to upload before the location shows.</summary>
    public static IEnumerable<Texture> LocationTextures(int level, int costume)
    {
        var look = LocationArt.For(level);
        Sprite[] own = [look.Backdrop, look.SideLeft, look.SideRight, look.EndStrip, look.Ground, look.StartPlatform];
        return [.. own.Select(s => s.Texture), .. CostumeTextures(Code(costume)), .. SharedTextures()];
    }

    /// <summary>The textures of <see cref="Story"/>'s art.</summary>
    public static IEnumerable<Texture> StoryTextures(int costume)
    {
        int code = Code(costume);
        return [
            StoryArt.Backdrop(dawn: false).Texture, StoryArt.Backdrop(dawn: true).Texture,
            .. PortraitArt.Keys.Select(k => PortraitArt.Get(k, code)?.Texture).OfType<Texture>(),
            .. SpiritTextures(), .. CostumeTextures(code),
            .. CostumeTextures(Scenes.SpiritRingPrefab.DanceMale), .. CostumeTextures(Scenes.SpiritRingPrefab.DanceFemale),
            .. SharedTextures(screens: false)];
    }

    /// <summary>The textures of <see cref="FinalStage"/>'s art.</summary>
    public static IEnumerable<Texture> FinalStageTextures(int level, int costume) =>
        [FinalStagePainter.Sky.Texture, FinalStagePainter.DenRock.Texture, .. LocationTextures(level, costume), .. SpiritTextures()];

    /// <summary>
    /// Lets go of the art only other scenes show, once <paramref name="scene"/> is built (a loading scene also keeps
    /// what its <paramref name="destination"/> shows): the story's backdrops, portraits and dancers, the spirits, the
    /// destination pictures, the costumes other than the hero's (<paramref name="costume"/>) and the default one, and in
    /// a story the menus' full-screen pictures.
    /// Nothing else is loading at that moment, so only the new scene can need any of it; the textures are retired with
    /// the next frame (<see cref="HeldArt.RetireWaiting"/>), once the scene before is off the screen.
    /// </summary>
    public static void Keep(Runtime runtime, string scene, string? destination, int costume)
    {
        var shows = Shown(scene) | Shown(destination);
        if ((shows & Shows.Story) == 0)
        {
            Pieces.TryRemove(BackdropsPiece, out _);
            Portraits.Clear();
            StoryArt.LetGo(runtime);
            PortraitArt.LetGo(runtime);
        }

        if ((shows & Shows.Spirits) == 0)
        {
            Pieces.TryRemove(SpiritsPiece, out _);
            SpiritArt.LetGo(runtime);
        }

        if ((shows & Shows.Pictures) == 0)
        {
            // A loading scene shows its destination's picture. The level select's icons stay: they are small, and
            // painting all twenty again each time it opens took every core for half a second.
            string? picture = scene == Scenes.LoadingScenes.PackageScene ? Menus.MenuPreparation.PictureFor(destination) : null;
            DestinationPictures.LetGo(runtime, (name, icon) => icon || name == picture);
        }

        // The title's picture and the advertisement frame: a story scene shows neither, and it leaves only through the
        // loading screen, which waits for the picture painted again.
        if (scene is Scenes.StoryScene.Intro or Scenes.StoryScene.End)
        {
            UiArt.LetGoScreens(runtime);
        }
        else
        {
            _ = PaintScreens();
        }

        int hero = Code(costume);
        bool Whole(int code) => code == hero || code == DefaultCostume
            || ((shows & Shows.Story) != 0 && code is Scenes.SpiritRingPrefab.DanceMale or Scenes.SpiritRingPrefab.DanceFemale);
        foreach (var code in Costumes.Keys)
        {
            if (!Whole(code))
            {
                Costumes.TryRemove(code, out _);
            }
        }

        LionArt.LetGo(runtime, (code, pose) => Whole(code) || (pose == LionPose.Idle
            && ((shows & Shows.EveryIdle) != 0 || ((shows & Shows.ShopIdle) != 0 && Scenes.ShopPages.CostumeCodes.Contains(code)))));
    }

    /// <summary>
    /// Paints the menus' full-screen pictures (<see cref="UiArt.Screens"/>) again on other cores where a story let them
    /// go; done at once while they are held. The title's picture alone is some 100 ms of painting, too long for a frame.
    /// </summary>
    public static Task PaintScreens()
    {
        if (UiArt.Screens.All(UiArt.IsHeld))
        {
            return Task.CompletedTask;
        }

        return Task.WhenAll(UiArt.Screens.Select(key => Task.Run(() => UiArt.Get(key))));
    }

    [Flags]
    private enum Shows
    {
        None = 0,
        Story = 1,
        Spirits = 2,
        Pictures = 4,

        // The idle cub of every costume (the character selection), or of the shop's cards.
        EveryIdle = 8,
        ShopIdle = 16,
    }

    private static Shows Shown(string? scene) => scene switch
    {
        Scenes.StoryScene.Intro or Scenes.StoryScene.End => Shows.Story | Shows.Spirits,
        Scenes.FinalStageScene.Name => Shows.Spirits,
        Scenes.LevelSelectScene.Name or Scenes.LoadingScenes.GameScene => Shows.Pictures,
        Scenes.MainMenuScene.Name => Shows.EveryIdle,
        Scenes.ShopScene.Name => Shows.ShopIdle,
        _ => Shows.None,
    };

    private static Task Spirits() => Piece(SpiritsPiece, static () => Task.WhenAll(SpiritArt.Keys.Select(k => Task.Run(() => SpiritArt.Anim(k)))));

    private static Task StoryBackdrops() => Piece(BackdropsPiece, static () => Task.WhenAll(
        Task.Run(() => StoryArt.Backdrop(dawn: false)),
        Task.Run(() => StoryArt.Backdrop(dawn: true))));

    private static Task Piece(string name, Func<Task> start) => Pieces.GetOrAdd(name, _ => new Lazy<Task>(start)).Value;

    private static int Code(int costume) => CostumePalette.Normalise(costume);

    private static IEnumerable<Texture> CostumeTextures(int code) =>
        Enum.GetValues<LionPose>().SelectMany(p => LionArt.Frames(code, p)).Select(s => s.Texture);

    private static IEnumerable<Texture> SpiritTextures() => SpiritArt.Keys.SelectMany(SpiritArt.Anim).Select(s => s.Texture);

    // Without the screens for a story, which would only paint them again to let them go.
    private static IEnumerable<Texture> SharedTextures(bool screens = true) =>
        CharacterArt.Keys.SelectMany(CharacterArt.Anim)
            .Concat(WorldArt.Keys.SelectMany(WorldArt.Anim))
            .Concat(UiArt.Keys.Where(k => screens || !UiArt.Screens.Contains(k)).Select(UiArt.Get))
            .Append(Scenes.Blank.Sprite)
            .Select(s => s.Texture);

    private static Task[] Costume(int code) => Costumes.GetOrAdd(code, static c =>
    {
        var poses = Enum.GetValues<LionPose>();
        var parts = new Task[poses.Length];
        for (int i = 0; i < poses.Length; i++)
        {
            var pose = poses[i];
            parts[i] = Task.Run(() => LionArt.Frames(c, pose));
        }

        return parts;
    });
}
