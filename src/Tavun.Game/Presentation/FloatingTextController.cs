using Tavun.Engine.Core;

namespace Tavun.Game.Presentation;

public sealed class FloatingTextController : Component
{
    public static void Initialize()
    {
    }

    public static void CreateFloatingScoreText(string text, Transform? location)
    {
    }

    public static void CreateFloatingTeleportText(string text, Transform? location)
    {
    }

    public static void CreateFloatingHealthText(string text, Transform? location)
    {
    }

    public static void CreateFloatingx2coinBuffText(string text, Transform? location)
    {
    }
}
