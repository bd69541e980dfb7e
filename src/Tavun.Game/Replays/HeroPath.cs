using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Input;
using Tavun.Game.Art;

namespace Tavun.Game.Replays;

/// <summary>
/// The hero's path as a run went, every second frame: where he was (in hundredths of a unit), the score, and his
/// look (pose, frame, facing), as deltas on a byte tape. The ghost of a best run follows it.
/// </summary>
internal sealed class HeroPath
{
    public const int Every = 2;

    private readonly Dictionary<Sprite, byte> looks = new(128);
    private GameObject? hero;
    private SpriteRenderer? sprite;
    private Scene? heroScene;
    private int x;
    private int y;
    private int score;
    private byte look;

    public HeroPath(int room) => Tape = new ByteTape(room);

    public ByteTape Tape { get; }

    /// <summary>Starts a new path for a hero in this costume (its frames are looked up by reference, no names made).</summary>
    public void Restart(int costume)
    {
        Tape.Clear();
        looks.Clear();
        foreach (var pose in Enum.GetValues<LionPose>())
        {
            var frames = LionArt.Frames(costume, pose);
            for (int i = 0; i < frames.Count && i < 16; i++)
            {
                looks[frames[i]] = (byte)(((int)pose << 4) | i);
            }
        }

        hero = null;
        heroScene = null;
        x = y = score = 0;
        look = 0;
    }

    public void Sample(Scene? scene, int frame, int nowScore)
    {
        if (frame % Every != 0 || scene is null)
        {
            return;
        }

        if (!ReferenceEquals(scene, heroScene) || hero is null || hero.IsDestroyed)
        {
            heroScene = scene;
            hero = scene.FindWithTag("Player");
            sprite = hero?.GetComponent<SpriteRenderer>();
        }

        int nx = x, ny = y;
        byte nl = look;
        if (hero is not null)
        {
            var p = hero.Transform.Position;
            nx = (int)MathF.Round(p.X * 100);
            ny = (int)MathF.Round(p.Y * 100);
            if (sprite?.Sprite is { } s && looks.TryGetValue(s, out var l))
            {
                nl = (byte)((l & 0x7F) | (sprite.FlipX ? 0x80 : 0));
            }
        }

        Tape.Int(nx - x);
        Tape.Int(ny - y);
        Tape.Int(nowScore - score);
        Tape.Byte(nl);
        (x, y, score, look) = (nx, ny, nowScore, nl);
    }
}
