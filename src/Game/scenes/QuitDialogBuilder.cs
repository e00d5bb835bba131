/*
 * Fills the shared modal frame with one line of text and two buttons, and hands both buttons to
 * the ExitSceneScript on the modal's root. ScreenLayout.Modal returns that root inactive, so
 * building the dialog shows nothing.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.UI;
using UI.Scene;

/// <summary>Builds the quit dialog the home screen opens on Escape: stay, or quit the game.</summary>
public static class QuitDialogBuilder
{
    public const string ScreenName = "ExitScene";
    public const string ResumeButtonName = "ExitResumeBtn";
    public const string QuitButtonName = "ExitGameBtn";

    public static ExitSceneScript Build(GameObject parent)
    {
        var size = new Vector2(820f, 500f);
        // The null close name makes Modal skip its round corner button, leaving modal.Close null.
        ModalParts modal = ScreenLayout.Modal(parent, ScreenName, size, "Leave the castle?", null);
        GameObject panel = modal.Panel.gameObject;
        ScreenLayout.Label(panel, "ExitQuestion", "Your progress is saved.", UiTextStyle.Body, ScreenLayout.Top, new Vector2(0f, -150f), new Vector2(700f, 48f), UiPalette.TextLight);
        ExitSceneScript dialog = modal.Root.AddComponent<ExitSceneScript>();
        var buttonSize = new Vector2(320f, 104f);
        // Positions are button centres: 320 wide at -180 and 180, they leave a 40 gap.
        dialog._resumeBtn = ScreenLayout.Button(panel, ResumeButtonName, UiButtonKind.Primary, ScreenLayout.Bottom, new Vector2(-180f, 110f), buttonSize, "Stay", UiIcon.Play);
        dialog._exitGameBtn = ScreenLayout.Button(panel, QuitButtonName, UiButtonKind.Danger, ScreenLayout.Bottom, new Vector2(180f, 110f), buttonSize, "Quit", UiIcon.Close);
        return dialog;
    }
}
