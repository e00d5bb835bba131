using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

/// <summary>
/// Shows a button's four looks: swaps in the hover picture while the pointer is over it, and moves
/// its label and icon down with the pressed face (the press is seen in the frame it happens);
/// greys them while the button is disabled. The pressed and disabled pictures themselves are the
/// button's own <c>pressedSprite</c> and <c>disabledSprite</c>.
/// </summary>
public sealed class UiButtonLook : Behaviour
{
    public Button? Button;

    public UiButtonLooks? Looks;

    /// <summary>The label and icon that move with the face (either may be null).</summary>
    public RectTransform? Content;

    public Text? Label;

    public Image? IconImage;

    /// <summary>Label colour while enabled.</summary>
    public Color LabelColor = UiPalette.TextLight;

    /// <summary>How far a button's face sinks when pressed, in reference pixels.</summary>
    public const float DefaultPressDepth = UiButtonPainter.PressDepth;

    /// <summary>How far the content sinks when pressed, in reference pixels.</summary>
    public float PressDepth = DefaultPressDepth;

    private Vector2 _restPosition;
    private bool _hasRest;
    private int _state = -1;

    /// <summary>Hands the button its pressed and disabled pictures, painted meanwhile on a worker thread.</summary>
    protected override void Start() => Bind();

    protected override void Update()
    {
        if (Button is null || Looks is null)
        {
            return;
        }

        // 0 normal, 1 hover, 2 pressed, 3 disabled.
        int state = !Button.interactable ? 3 : Button.isPressed ? 2 : ReferenceEquals(UiPointer.Hovered, Button) ? 1 : 0;
        if (state == _state)
        {
            return;
        }

        _state = state;
        if (state >= 2)
        {
            Bind();
        }

        // Taken on first use, not at wake-up: a builder outside a scene build sets the fields after that.
        if (!_hasRest && Content is not null)
        {
            _restPosition = Content.anchoredPosition;
            _hasRest = true;
        }

        if (Button.image is { } image)
        {
            image.sprite = state == 1 ? Looks.Hover : Looks.Normal;
        }

        if (Content is not null)
        {
            Content.anchoredPosition = state == 2 ? _restPosition - new Vector2(0f, PressDepth) : _restPosition;
        }

        if (Label is not null)
        {
            Label.color = state == 3 ? UiPalette.Greyed(LabelColor) : LabelColor;
        }

        if (IconImage is not null)
        {
            IconImage.color = state == 3 ? new Color(0.55f, 0.55f, 0.55f, 0.9f) : Color.white;
        }
    }

    private void Bind()
    {
        if (Button is not null && Looks is not null && Button.pressedSprite is null)
        {
            Button.pressedSprite = Looks.Pressed;
            Button.disabledSprite = Looks.Disabled;
        }
    }

    /// <summary>Shows the current state at once (after changing <c>interactable</c> outside a frame, e.g. in a build).</summary>
    public void Refresh()
    {
        _state = -1;
        Update();
    }
}
