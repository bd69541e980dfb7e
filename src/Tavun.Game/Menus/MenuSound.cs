using Tavun.Engine.Audio;
using Tavun.Game.Presentation;

namespace Tavun.Game.Menus;

/// <summary>The menus' button sound: the sound player's first effect channel at a random pitch.</summary>
internal static class MenuSound
{
    public static void Touch(SoundManager? player, AudioClip? clip)
    {
        if (player is not null && clip is not null)
        {
            player.RandomizeSfx(clip, clip);
        }
    }
}
