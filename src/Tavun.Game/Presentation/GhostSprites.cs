using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;

namespace Tavun.Game.Presentation;

public sealed class GhostSprites : Component
{
    public int trailSize = 20;
}
