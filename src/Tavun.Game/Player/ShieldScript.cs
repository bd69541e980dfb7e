using Tavun.Engine.Core;

namespace Tavun.Game.Player;

public sealed class ShieldScript : Component
{
    public int shieldSmashCount;
}
