using Tavun.Engine.Core;
using Tavun.Game.Presentation;
using Tavun.Game.Sound;

namespace Tavun.Game.Scenes;

/// <summary>The shared sound player with its music source and three effect channels, as every scene carries them.</summary>
internal static class SoundObjects
{
    public static SoundManager Build()
    {
        var music = Kit.Obj("BGMusic", "BGMusic");
        var source = Kit.Audio(music, GameSounds.Music, loop: true, volume: 0.55f);
        var manager = music.AddComponent<SoundManager>();
        manager.musicSource = source;
        manager.efxSource = Kit.Audio(Kit.Obj("SFX", "Untagged", music), volume: 0.9f);
        manager.efxSource2 = Kit.Audio(Kit.Obj("SFX2", "Untagged", music), volume: 0.9f);
        manager.efxSource3 = Kit.Audio(Kit.Obj("SFX3", "Untagged", music), volume: 0.9f);
        return manager;
    }
}
