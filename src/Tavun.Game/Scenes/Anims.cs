/*
 * Builds the animator controllers the scenes attach to their objects. Each one pairs a set of
 * named clips with a chooser that reads the animator's parameters and returns the name of the clip
 * to play, so the strings a chooser returns must match the clip names given beside it. The hero's
 * controllers are memoised per costume code and checked against the current art before reuse. The
 * others are built anew on each call.
 */
using Tavun.Engine.Graphics;
using Tavun.Game.Art;
using Tavun.Game.Presentation;

namespace Tavun.Game.Scenes;

/// <summary>The animator controllers of the scenes: which clip each set of parameters plays.</summary>
internal static class Anims
{
    /// <summary>
    /// Keyed by costume code. It also serves as the lock object for its own reads and writes.
    /// </summary>
    private static readonly SharedMemo<int, ClipController> LionCache = new();

    /// <summary>The hero's animation set for one costume code.</summary>
    public static AnimatorController Lion(int code)
    {
        // Held over lookup, check, build and store, so two callers asking for the same code cannot
        // both build a set.
        lock (LionCache)
        {
            // A costume the scenes let go of is painted again: the old set would draw retired textures.
            if (LionCache.TryGetValue(code, out var c) && Current(c, code))
            {
                return c;
            }

            // These names do double duty: ChooseLionState returns them, and Current parses them
            // back into LionPose, so a clip named otherwise than its pose would make Enum.Parse
            // throw.
            Clip Make(string name, LionPose pose, bool loop = true) =>
                new(name, LionArt.Frames(code, pose), LionArt.FramesPerSecond(pose), loop);

            c = new ClipController(
                "Lion" + code,
                ChooseLionState,
                Make("Idle", LionPose.Idle),
                Make("Walk", LionPose.Walk),
                Make("Fall", LionPose.Fall),
                Make("Land", LionPose.Land, loop: false),
                Make("Tumble", LionPose.Tumble),
                Make("Flash", LionPose.Flash),
                Make("Dance", LionPose.Dance),
                Make("Death", LionPose.Death, loop: false));
            LionCache[code] = c;
            return c;
        }
    }

    private static bool Current(ClipController c, int code)
    {
        // Compares frame lists by reference, not content. If just the Walk frames were painted
        // again, that one mismatch discards the whole controller.
        foreach (var (name, clip) in c.Clips)
        {
            if (!ReferenceEquals(clip.Frames, LionArt.Frames(code, Enum.Parse<LionPose>(name))))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The order of the tests is the priority: Death beats Dance, Dance beats Flash, and movement
    /// is considered last.
    /// </summary>
    private static string ChooseLionState(Animator a)
    {
        if (a.GetBool("Death"))
        {
            return "Death";
        }

        if (a.GetBool("Dance"))
        {
            return "Dance";
        }

        if (a.GetBool("Flash"))
        {
            return "Flash";
        }

        // The flag reads inverted: the tumble plays while Tumbled is false, and the states below
        // are reached only once it is true.
        if (!a.GetBool("Tumbled"))
        {
            return "Tumble";
        }

        if (!a.GetBool("Grounded"))
        {
            return "Fall";
        }

        // Grounded after Fall enters Land, and Land holds itself until its one-shot clip ends.
        // Without the second half, Land would give way to Idle or Walk at the next choice.
        if (a.StateName == "Fall" || (a.StateName == "Land" && !a.StateEnded))
        {
            return "Land";
        }

        return a.GetFloat("WalkG") > 0.5f ? "Walk" : "Idle";
    }

    public static AnimatorController Toggle(string parameter, IReadOnlyList<Sprite> frames, float fps) =>
        new ToggleController(parameter, new Clip(parameter, frames, fps));

    /// <summary>A hazard: its idle loop, and the break burst while "DeadlyDeath" is 1.</summary>
    public static AnimatorController Hazard(IReadOnlyList<Sprite> idle, float fps)
    {
        var death = CharacterArt.Anim("hazard.death");
        // Death outranks chase. Chase reuses the idle frames 1.8 times faster, and the burst's
        // rate is derived from its length so it lasts 0.3 seconds: 6 frames would play at 20 per
        // second.
        return new ClipController(
            "Hazard",
            static a => a.GetInteger("DeadlyDeath") == 1 ? "death" : (a.GetBool("Chase") ? "chase" : "idle"),
            new Clip("idle", idle, fps),
            new Clip("chase", idle, fps * 1.8f),
            new Clip("death", death, death.Count / 0.3f, loop: false));
    }

    public static AnimatorController Shield()
    {
        var on = CharacterArt.Anim("fx.shield");
        var flash = CharacterArt.Anim("fx.shield.flash");
        return new ClipController(
            "Shield",
            static a => a.GetBool("SheildFlash") ? "flash" : "on",
            new Clip("on", on, 8),
            new Clip("flash", flash, 10));
    }

    public static AnimatorController DenLion()
    {
        return new ClipController(
            "DenLion",
            static a => a.GetBool("Roar") ? "roar" : (a.GetBool("Sit") ? "sit" : "sleep"),
            new Clip("sleep", CharacterArt.Anim("den.lion.sleep"), 2.5f),
            new Clip("roar", CharacterArt.Anim("den.lion.roar"), 8),
            new Clip("sit", CharacterArt.Anim("den.lion.sit"), 2));
    }

    public static AnimatorController Darkness()
    {
        var death = CharacterArt.Anim("darkness.death");
        // The death clip is stretched to 1.5 seconds whatever its frame count, and carries the end
        // event "gone".
        return new ClipController(
            "Darkness",
            static a => a.GetBool("Death") ? "death" : "idle",
            new Clip("idle", CharacterArt.Anim("darkness"), 3),
            new Clip("death", death, death.Count / 1.5f, loop: false, endEvent: "gone"));
    }

    public static AnimatorController Breaking()
    {
        // The first frame doubles as the intact picture, so the animation needs at least one
        // frame. The break itself spans 0.7 seconds.
        var frames = WorldArt.Anim("cloud.break");
        return new ClipController(
            "Break",
            static a => a.GetBool("Break") ? "break" : "intact",
            new Clip("intact", [frames[0]], 1),
            new Clip("break", frames, frames.Count / 0.7f, loop: false));
    }
}
