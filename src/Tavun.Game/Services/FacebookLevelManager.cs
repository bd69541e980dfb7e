using Tavun.Engine.Core;

namespace Tavun.Game.Services;

/// <summary>The social screen's back button.</summary>
public sealed class FacebookLevelManager : Component
{
    public void BackMain() => LevelPackage.LoadLevel("MainMenu");
}
