using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Game.Presentation;

namespace Tavun.Game.World;

/// <summary>
/// Lets the lion be heard: plays <see cref="roar"/> each time its animator's "Roar" turns on, on the shared sound
/// player's third channel, so the music switch silences it with every other effect.
/// </summary>
public sealed class LionRoarSound : Component
{
    public Animator? lion;
    public AudioClip? roar;
    public int roars;

    private bool wasRoaring;

    public override void Update()
    {
        var roaring = lion?.GetBool("Roar") ?? false;
        if (roaring && !wasRoaring && roar is not null)
        {
            SoundManager.instance?.RandomizeSfx3(roar, roar);
            roars++;
        }

        wasRoaring = roaring;
    }
}
