using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.UI;

namespace Tavun.Game.Menus;

/// <summary>
/// Plays a list of frames on a UI image, on real time so a paused game still shows its menus alive. The frames are
/// fetched the first time the image is shown, so hidden ones cost nothing.
/// </summary>
public sealed class ImageLoop : Component
{
    private Image? image;
    private IReadOnlyList<Sprite>? frames;
    private float time;

    public Func<IReadOnlyList<Sprite>>? Source { get; set; }

    public float FramesPerSecond { get; set; } = 6;

    public override void Awake() => image = GameObject.GetComponent<Image>();

    public override void Update()
    {
        if (frames is null && Source is not null)
        {
            frames = Source();

            // Built see-through, so an image without its frames yet never shows as a blank box.
            if (image is not null)
            {
                image.Color = Color.White;
            }
        }

        if (image is null || frames is not { Count: > 0 })
        {
            return;
        }

        time += Time.UnscaledDeltaTime;
        image.Sprite = frames[(int)(time * FramesPerSecond) % frames.Count];
    }
}
