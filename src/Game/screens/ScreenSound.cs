using Engine.Scenes;

namespace UI.Scene;

/// <summary>The screens' one-shot sounds: played on their own object, removed once the clip is over.</summary>
internal static class ScreenSound
{
    /// <summary>The click of every screen button; its player goes after 2 seconds.</summary>
    public static void Click() => Play(SoundManager.Sound.BtnClick1, 2f);

    /// <summary>A purchase; its player goes after 5 seconds.</summary>
    public static void Spend() => Play(SoundManager.Sound.SpendGold, 5f);

    public static void Play(SoundManager.Sound sound, float seconds)
    {
        if (SoundManager.PlaySound(sound) is { } played)
        {
            EngineObject.Destroy(played, seconds);
        }
    }
}
