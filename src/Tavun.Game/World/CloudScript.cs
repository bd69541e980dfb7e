using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;

namespace Tavun.Game.World;

public sealed class CloudScript : Component
{
    public bool platformVibeState = true;
}
