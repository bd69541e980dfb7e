using Tavun.Engine.Graphics;

namespace Tavun.Game.Services;

/// <summary>One entry of the local achievement list; its key is also its storage key.</summary>
public sealed class Achievements
{
    public string key = string.Empty;
    public string name = string.Empty;
    public string description = string.Empty;
    public bool unlocked;
    public float progress;
    public float goal = 1;
    public Sprite? lockedTexture;
    public Sprite? unlockedTexture;
    public Sprite? currentDisplayedTexture;
}
