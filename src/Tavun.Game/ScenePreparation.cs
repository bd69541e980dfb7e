using System.Collections.Concurrent;
using Tavun.Engine.Graphics;
using Tavun.Game.Art;

namespace Tavun.Game;

/// <summary>
/// Draws the art a location needs on other cores, once: the scene manager starts it when a load is asked for, and the
/// boot starts it for its target while the title shows. Each piece is a task kept by key, so asking again is free.
/// </summary>
public static class ScenePreparation
{
    /// <summary>The costume new players get; its frames are drawn too, for the shop's and the tutorial's sake.</summary>
    private const int DefaultCostume = 11;

    private static readonly ConcurrentDictionary<int, Task[]> Costumes = new();
    private static readonly ConcurrentDictionary<int, Task> Portraits = new();
    private static readonly Lazy<Task> Spirits = new(() => Task.WhenAll(SpiritArt.Keys.Select(k => Task.Run(() => SpiritArt.Anim(k)))));
    private static readonly Lazy<Task> FinalStageArt = new(() => Task.WhenAll(
        Task.Run(() => FinalStagePainter.Sky),
        Task.Run(() => FinalStagePainter.DenRock)));
    private static readonly Lazy<Task> StoryBackdrops = new(() => Task.WhenAll(
        Task.Run(() => StoryArt.Backdrop(dawn: false)),
        Task.Run(() => StoryArt.Backdrop(dawn: true))));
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
            StoryBackdrops.Value, Spirits.Value, portraits, .. Costume(code),
            .. Costume(Scenes.SpiritRingPrefab.DanceMale), .. Costume(Scenes.SpiritRingPrefab.DanceFemale), Shared.Value]);
    }

    /// <summary>The final stage: its location's art, its sky and rock of dens, and the spirits of the ring that wakes the lions.</summary>
    public static Task FinalStage(int level, int costume) => Task.WhenAll([.. LocationParts(level, costume), FinalStageArt.Value, Spirits.Value]);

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
            .. SharedTextures()];
    }

    /// <summary>The textures of <see cref="FinalStage"/>'s art.</summary>
    public static IEnumerable<Texture> FinalStageTextures(int level, int costume) =>
        [FinalStagePainter.Sky.Texture, FinalStagePainter.DenRock.Texture, .. LocationTextures(level, costume), .. SpiritTextures()];

    private static int Code(int costume) => costume is >= 0 and < 32 ? costume : DefaultCostume;

    private static IEnumerable<Texture> CostumeTextures(int code) =>
        Enum.GetValues<LionPose>().SelectMany(p => LionArt.Frames(code, p)).Select(s => s.Texture);

    private static IEnumerable<Texture> SpiritTextures() => SpiritArt.Keys.SelectMany(SpiritArt.Anim).Select(s => s.Texture);

    private static IEnumerable<Texture> SharedTextures() =>
        CharacterArt.Keys.SelectMany(CharacterArt.Anim)
            .Concat(WorldArt.Keys.SelectMany(WorldArt.Anim))
            .Concat(UiArt.Keys.Select(UiArt.Get))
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
