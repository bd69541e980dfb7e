using Tavun.Engine.Core;

namespace Tavun.Game.Services;

/// <summary>
/// The rating-box package: on a phone the store's own rating dialog; here the rating window is a panel of the game
/// that the screen hands over with <see cref="Attach"/>. Its buttons lead to the store page and the feedback page.
/// </summary>
public sealed class RatingBox
{
    private readonly Runtime runtime;
    private GameObject? window;

    public RatingBox(Runtime runtime)
    {
        this.runtime = runtime;
    }

    /// <summary>How often the window was asked for (the prompt's launch counter is the screen's business).</summary>
    public int Shown { get; private set; }

    public bool IsShowing => window is { ActiveInHierarchy: true };

    public void Attach(GameObject? panel) => window = panel;

    public void ShowRatingWindow()
    {
        Shown++;
        if (!GameObject.Exists(window))
        {
            runtime.Log("rating: this screen has no rating window");
            return;
        }

        window!.SetActive(true);
    }
}
