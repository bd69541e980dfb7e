using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;

namespace Tavun.Game.Presentation;

public sealed class UIElementsScripts : Component
{
    public void IncreaseNumber(int start, int amount, Tavun.Engine.UI.Label? text, AudioClip? clip)
    {
    }
}
