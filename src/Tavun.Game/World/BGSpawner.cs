using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;

namespace Tavun.Game.World;

public sealed class BGSpawner : Component
{
    public Animator? sLion;
}
