using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Game.Presentation;

namespace Tavun.Game.Menus;

/// <summary>The menus' touch sound: the shared player's first effect channel at a random pitch.</summary>
internal static class MenuSound
{
    public static SoundManager? Find(Scene? scene) => scene?.FindWithTag("BGMusic")?.GetComponent<SoundManager>();

    public static void Touch(SoundManager? sound, AudioClip? clip)
    {
        if (sound is not null && clip is not null)
        {
            sound.RandomizeSfx(clip, clip);
        }
    }
}
