using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;

namespace Tavun.Game.World;

public sealed class CameraScript : Component
{
    public float speed = 1f;
    public float acceleration;
    public float maxSpeed;
    public float minSpeed = 0.75f;
    public float middleAreaSpeed = 1.2f;
    public bool moveCamera;

    public void SetEasySpeed()
    {
    }

    public void SetMediumSpeed()
    {
    }

    public void SetHardSpeed()
    {
    }
}
