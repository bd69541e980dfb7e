using Tavun.Engine.Core;
using Tavun.Engine.Input;

namespace Tavun.Game.State;

/// <summary>
/// The player's own settings beside the game's progress: sound levels and mute (the mixer applies them), screen shake,
/// larger text, pausing when the window loses focus, and the control map. An absent key reads its default.
/// </summary>
public static class PlayerComfort
{
    public const string VolumeMusic = "VolumeMusic";
    public const string VolumeEffects = "VolumeEffects";
    public const string MuteAll = "MuteAll";
    public const string PauseOnFocusLoss = "PauseOnFocusLoss";

    /// <summary>0 off, 1 low, 2 full.</summary>
    public const string ScreenShake = "ScreenShake";

    public const string LargeText = "LargeText";

    public const int ShakeOff = 0;
    public const int ShakeLow = 1;
    public const int ShakeFull = 2;

    /// <summary>How much of a shake a low setting keeps: enough to feel a hit, not enough to blur the view.</summary>
    public const float LowShake = 0.35f;

    /// <summary>How much larger the larger text is.</summary>
    public const float LargeTextScale = 1.2f;

    public static float GetVolumeMusic() => Math.Clamp(Runtime.Current.Store.GetFloat(VolumeMusic, 1f), 0f, 1f);

    public static float GetVolumeEffects() => Math.Clamp(Runtime.Current.Store.GetFloat(VolumeEffects, 1f), 0f, 1f);

    public static void SetVolumeMusic(float v) => Runtime.Current.Store.SetFloat(VolumeMusic, Math.Clamp(v, 0f, 1f));

    public static void SetVolumeEffects(float v) => Runtime.Current.Store.SetFloat(VolumeEffects, Math.Clamp(v, 0f, 1f));

    public static bool GetMuteAll() => Runtime.Current.Store.GetInt(MuteAll, 0) == 1;

    public static void SetMuteAll(bool on) => Runtime.Current.Store.SetInt(MuteAll, on ? 1 : 0);

    public static bool GetPauseOnFocusLoss() => Runtime.Current.Store.GetInt(PauseOnFocusLoss, 1) != 0;

    public static void SetPauseOnFocusLoss(bool on) => Runtime.Current.Store.SetInt(PauseOnFocusLoss, on ? 1 : 0);

    /// <summary>The shake setting; a stored value outside the three reads full, as a fresh game has it.</summary>
    public static int GetScreenShake() => Runtime.Current.Store.GetInt(ScreenShake, ShakeFull) is var s and >= ShakeOff and <= ShakeFull ? s : ShakeFull;

    public static void SetScreenShake(int s) => Runtime.Current.Store.SetInt(ScreenShake, Math.Clamp(s, ShakeOff, ShakeFull));

    public static bool GetLargeText() => Runtime.Current.Store.GetInt(LargeText, 0) == 1;

    public static void SetLargeText(bool on) => Runtime.Current.Store.SetInt(LargeText, on ? 1 : 0);

    /// <summary>The share of every camera shake the setting lets through.</summary>
    public static float ShakeAmount(int setting) => setting switch
    {
        ShakeOff => 0f,
        ShakeLow => LowShake,
        _ => 1f,
    };

    /// <summary>The keys and buttons of the controls page, written to the store after every change.</summary>
    public static ControlMap Controls => Runtime.Current.Input.Controls;
}
