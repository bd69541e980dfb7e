using System.Collections.Concurrent;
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
    public static Task[] LocationParts(int level, int costume)
    {
        int code = costume is >= 0 and < 32 ? costume : DefaultCostume;
        return [LocationArt.Prepare(level), .. Costume(code), .. Costume(DefaultCostume), Shared.Value];
    }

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
