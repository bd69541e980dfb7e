using Tavun.Engine.Graphics;

namespace Tavun.Engine.Core;

/// <summary>The textures of the scene being loaded, for a window that uploads them before the scene shows.</summary>
public sealed partial class SceneManager
{
    /// <summary>The switch waits for uploads no longer than this, so a host that stops uploading never keeps a scene out.</summary>
    public const int MaxUploadFrames = 120;

    private readonly List<Texture> incoming = new();
    private readonly HashSet<Texture> listed = new();
    private SceneEntry? incomingFor;
    private long uploadWaitFrom = -1;

    /// <summary>
    /// The textures the scene being loaded will draw, once its preparation is done; empty before that, and when nothing
    /// loads. A window uploads them a few a frame while the old scene still shows, behind its fade.
    /// </summary>
    public IReadOnlyList<Texture> Incoming
    {
        get
        {
            var next = pending ?? background?.Entry;
            if (next is null || preparing is { IsCompleted: false })
            {
                return [];
            }

            if (!ReferenceEquals(next, incomingFor))
            {
                ForgetIncoming();
                incomingFor = next;
                List(next);
            }

            return incoming;
        }
    }

    /// <summary>
    /// Set by a window that uploads <see cref="Incoming"/> ahead: true once it holds its own copy of a texture. With
    /// <see cref="HoldUntilPrepared"/> the switch then also waits until every incoming texture is painted and uploaded
    /// (one whose painting failed excepted), for at most <see cref="MaxUploadFrames"/> frames of uploads.
    /// </summary>
    public Func<Texture, bool>? IsUploaded { get; set; }

    private bool WaitingForUploads()
    {
        if (IsUploaded is not { } uploaded)
        {
            return false;
        }

        bool waiting = false;
        foreach (var t in Incoming)
        {
            // Art still being painted is part of the preparation, waited for as long as that.
            if (t.IsDrawing)
            {
                return true;
            }

            waiting |= t.IsReady && !uploaded(t);
        }

        if (waiting)
        {
            long frame = runtime.Clock.FrameCount;
            if (uploadWaitFrom < 0)
            {
                uploadWaitFrom = frame;
            }

            return frame - uploadWaitFrom < MaxUploadFrames;
        }

        return false;
    }

    // A list that fails costs only the uploads ahead: the scene still loads and draws its art as it comes.
    private void List(SceneEntry entry)
    {
        if (entry.Textures is not { } textures)
        {
            return;
        }

        try
        {
            foreach (var t in textures())
            {
                if (t is not null && listed.Add(t))
                {
                    incoming.Add(t);
                }
            }
        }
        catch (Exception e)
        {
            runtime.Logger.Error("scene: listing the textures of '" + entry.Name + "' failed: " + e.Message);
        }
    }

    private void ForgetIncoming()
    {
        incoming.Clear();
        listed.Clear();
        incomingFor = null;
        uploadWaitFrom = -1;
    }
}
