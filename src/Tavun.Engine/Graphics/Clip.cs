namespace Tavun.Engine.Graphics;

/// <summary>A run of frames at a frame rate; a one-shot clip holds its last frame and may send an event at its end.</summary>
public sealed class Clip
{
    public Clip(string name, IReadOnlyList<Sprite> frames, float framesPerSecond, bool loop = true, string? endEvent = null)
    {
        if (frames.Count == 0)
        {
            throw new ArgumentException("a clip needs a frame", nameof(frames));
        }

        Name = name;
        Frames = frames;
        FramesPerSecond = framesPerSecond <= 0 ? 1 : framesPerSecond;
        Loop = loop;
        EndEvent = endEvent;
    }

    public string Name { get; }

    public IReadOnlyList<Sprite> Frames { get; }

    public float FramesPerSecond { get; }

    public bool Loop { get; }

    public string? EndEvent { get; }

    public float Length => Frames.Count / FramesPerSecond;

    public Sprite FrameAt(float time)
    {
        var i = (int)(time * FramesPerSecond);
        if (Loop)
        {
            i %= Frames.Count;
        }
        else if (i >= Frames.Count)
        {
            i = Frames.Count - 1;
        }

        return Frames[Math.Max(i, 0)];
    }
}
