using Tavun.Engine.Core;
using Tavun.Engine.Input;

namespace Tavun.Game.Replays;

/// <summary>
/// Records every stage run as it is played: from the frame its scene is built for a fresh start, through its reloads,
/// to the moment it leaves for another scene (or, for a whole recorded session, to the host's last frame). It is the
/// runtime's input tap while it records; the tapes are made once and reused, so a recorded frame allocates nothing.
/// A finished run goes to the keeper, which writes it on another thread.
/// </summary>
public sealed class RunRecorder : IInputTap
{
    private readonly Runtime rt;
    private readonly InputRecorder input = new(256 * 1024);
    private readonly HeroPath path = new(256 * 1024);
    private readonly int seed;
    private readonly bool bot;
    private Replay? run;
    private RunScore.Hero hero;
    private int loadsAtStart;
    private double seconds;
    private bool inFrame;

    public RunRecorder(Runtime rt, int seed, bool bot, bool wholeSession)
    {
        this.rt = rt;
        this.seed = seed;
        this.bot = bot;
        WholeSession = wholeSession;
        rt.SceneManager.Building += OnBuilding;
    }

    /// <summary>A recorded session (--record) goes on through every scene to the host's last frame.</summary>
    public bool WholeSession { get; }

    /// <summary>No runs are recorded while this is set (a replay being watched).</summary>
    public bool Paused { get; set; }

    public bool Recording => run is not null;

    /// <summary>Frames of the run recorded so far.</summary>
    public int FrameCount => run is null ? 0 : input.FrameCount;

    /// <summary>The stage of the run being recorded.</summary>
    public string? Stage => run?.Scene;

    /// <summary>Each finished run (the keeper takes it).</summary>
    public event Action<Replay>? Finished;

    public float BeforeFrame(float realDelta, InputFrame frame)
    {
        float dt = input.BeforeFrame(realDelta, frame);
        seconds += dt;
        inFrame = true;
        return dt;
    }

    public void AfterFrame(bool sceneSwitched)
    {
        inFrame = false;
        input.AfterFrame(sceneSwitched);
        path.Sample(rt.SceneManager.Active, input.FrameCount, RunScore.Score(hero));

        // Room for a long run is made while a scene loads, never in a play frame.
        if (sceneSwitched)
        {
            GrowIfNeeded();
        }
    }

    /// <summary>A host event before the next frame, to be done again by a replay.</summary>
    public void Mark(TapeMark kind, int a = 0, int b = 0)
    {
        if (run is not null)
        {
            input.Mark(kind, a, b);
        }
    }

    public void MarkAction(string line, bool afterFrame)
    {
        if (run is not null)
        {
            input.MarkAction(line, afterFrame);
        }
    }

    /// <summary>Ends the run being recorded now and hands it on; null when none was.</summary>
    public Replay? Finish()
    {
        if (run is not { } r)
        {
            return null;
        }

        run = null;
        if (ReferenceEquals(rt.Tap, this))
        {
            rt.Tap = null;
        }

        input.Finish();

        // Ended from inside a frame (a button of it): the replay stops before that frame, whose input is on the tape.
        r.Frames = input.FrameCount - (inFrame ? 1 : 0);
        inFrame = false;
        r.Seconds = seconds;
        r.Score = RunScore.Score(hero);
        r.Birds = RunScore.Birds(hero);
        r.Input = input.Frames.Written.ToArray();
        r.Marks = input.Marks.Written.ToArray();
        r.Path = path.Tape.Written.ToArray();
        r.End = RunDigest.Of(rt, hero, r.Frames, loadsAtStart, r.Stored);
        Finished?.Invoke(r);
        return r;
    }

    private void OnBuilding(string scene)
    {
        bool fresh = RunStart.IsFreshStart(rt, scene);
        if (run is not null && !WholeSession && (scene != run.Scene || fresh))
        {
            Finish();
        }

        if (run is not null || !fresh || Paused || rt.Tap is not null)
        {
            return;
        }

        run = RunStart.Note(rt, scene, seed, bot);
        hero = RunScore.For(scene);
        loadsAtStart = rt.SceneManager.History.Count;
        seconds = 0;
        input.Restart();
        path.Restart(run.Costume);
        rt.Tap = this;
    }

    private void GrowIfNeeded()
    {
        if (input.Frames.HalfFull)
        {
            input.Frames.Grow();
        }

        if (input.Marks.HalfFull)
        {
            input.Marks.Grow();
        }

        if (path.Tape.HalfFull)
        {
            path.Tape.Grow();
        }
    }
}
