using Tavun.Engine.Core;
using Tavun.Engine.Packages;
using Tavun.Engine.UI;
using Tavun.Game.State;

namespace Tavun.Game.Presentation;

/// <summary>The player's comfort settings given to every scene as it is built.</summary>
public static class SceneComfort
{
    /// <summary>Every scene, as it is built: the control map from the store, the shake and the text size.</summary>
    public static void Attach(Runtime runtime)
    {
        runtime.SceneManager.Built += scene =>
        {
            runtime.Input.Controls.Load(runtime.Store);
            Apply(scene);
        };
    }

    /// <summary>Gives a built scene the stored shake amount and, when asked for, larger text.</summary>
    public static void Apply(Scene scene)
    {
        var shake = PlayerComfort.ShakeAmount(PlayerComfort.GetScreenShake());
        var large = PlayerComfort.GetLargeText();
        foreach (var o in scene.Objects)
        {
            if (o.GetComponent<CameraShaker>() is { } shaker)
            {
                shaker.Amount = shake;
            }

            if (large && o.GetComponent<Label>() is { } label)
            {
                if (label.Wrap && o.GetComponent<FitLabel>() is null)
                {
                    // Wrapped lines grow only as far as their box holds them.
                    o.AddComponent<LargerText>().scale = PlayerComfort.LargeTextScale;
                }
                else
                {
                    label.FontSize *= PlayerComfort.LargeTextScale;
                    o.GetComponent<FitLabel>()?.Rescale(PlayerComfort.LargeTextScale);
                }
            }
        }
    }
}
