using Engine.Input;
using Engine.Timing;

namespace UI.Scene;

/// <summary>
/// The back key for the screens between battles. A panel opened by this frame's Escape (the quit
/// dialog) must not also close on it, so each panel ignores the press of the frame it opened in.
/// </summary>
internal static class ScreenKeys
{
    /// <summary>The back key, unless an advertisement or the desktop settings panel is on screen (each takes the key itself).</summary>
    public static bool BackPressed => !SponsorPanel.IsAnyShowing && !DesktopSettingsPanel.HoldsBackKey && Input.GetKeyDown(KeyCode.Escape);

    /// <summary>The back key, except in the frame <paramref name="openedFrame"/>.</summary>
    public static bool BackPressedSince(int openedFrame) => openedFrame != Time.frameCount && BackPressed;
}
