using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Game.Presentation;

namespace Tavun.Game.Menus;

/// <summary>The menus' button sound: the sound player's first effect channel at a random pitch.</summary>
internal static class MenuSound
{
    public static SoundManager? Find(Scene? scene) => scene?.FindWithTag("BGMusic")?.GetComponent<SoundManager>();

    public static void Touch(SoundManager? player, AudioClip? clip)
    {
        if (player is not null && clip is not null)
        {
            player.RandomizeSfx(clip, clip);
        }
    }
}
