using Engine.Input;
using Engine.Timing;
using Engine.UI;

/// <summary>
/// The skill buttons' touch check: a touch that begins over the interface stops the camera drag,
/// one that begins on the battlefield allows it. Every skill button asks each frame; the check runs
/// once per frame however many ask.
/// </summary>
public static class SkillTouch
{
    private static int _checkedFrame = -1;

    /// <summary>True when the primary pointer went down this frame over an interface element.</summary>
    public static bool BeganOverInterface() => Input.GetMouseButtonDown(0) && EventSystem.current.IsPointerOverGameObject();

    public static void TrackDrag()
    {
        if (_checkedFrame == Time.frameCount)
        {
            return;
        }

        _checkedFrame = Time.frameCount;
        if (Input.touchCount > 0 && Input.GetMouseButtonDown(0))
        {
            CameraController.IsDrag = !EventSystem.current.IsPointerOverGameObject();
        }
    }

    internal static void ResetStatics() => _checkedFrame = -1;
}
