using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;

namespace Tavun.Game.World;

/// <summary>Lets the lion be heard: plays <see cref="roar"/> each time its animator's "Roar" turns on.</summary>
public sealed class LionRoarSound : Component
{
    public Animator? lion;
    public AudioSource? voice;
    public AudioClip? roar;
    public int roars;

    private bool wasRoaring;

    public override void Update()
    {
        var roaring = lion?.GetBool("Roar") ?? false;
        if (roaring && !wasRoaring && voice is not null && roar is not null)
        {
            voice.Clip = roar;
            voice.Play();
            roars++;
        }

        wasRoaring = roaring;
    }
}
