using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;

namespace Tavun.Game.World;

public sealed class CloudSpawnerScript : Component
{
    public static float minX;
    public static float maxX;
    public GameObject?[] cloudsInGame = [];
}
