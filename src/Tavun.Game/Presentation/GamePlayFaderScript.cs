using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;

namespace Tavun.Game.Presentation;

public sealed class GamePlayFaderScript : Component
{
    public float fadeSpeed = 1f;
    public float alpha;
    public int fadeDirection = -1;

    public float BeginFade(int direction)
    {
        fadeDirection = direction;
        return fadeSpeed;
    }
}
