using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// A control the pointer can press. Its look tints its target graphic (normally the image on the
/// same object): normal, pressed while held, disabled while not interactable, with optional
/// pictures for the pressed and disabled states.
/// </summary>
public abstract class Selectable : Behaviour
{
    private Graphic? _targetGraphic;

    public bool interactable = true;

    public Color normalColor = Color.white;

    public Color pressedColor = new(0.78f, 0.78f, 0.78f, 1f);

    public Color disabledColor = new(0.6f, 0.6f, 0.6f, 0.75f);

    public Sprite? pressedSprite;

    public Sprite? disabledSprite;

    /// <summary>The graphic that shows the control's state.</summary>
    public Graphic? targetGraphic
    {
        get
        {
            if (_targetGraphic is null || _targetGraphic.IsDestroyed)
            {
                Bind(gameObject.GetComponent<Graphic>());
            }

            return _targetGraphic;
        }

        set => Bind(value);
    }

    /// <summary>The target graphic when it is an image.</summary>
    public Image? image
    {
        get => targetGraphic as Image;
        set => targetGraphic = value;
    }

    /// <summary>The pointer went down on this control and is still held.</summary>
    public bool isPressed { get; internal set; }

    /// <summary>Interactable, enabled and on an active object.</summary>
    public bool IsInteractable() => interactable && isActiveAndEnabled;

    internal Color CurrentTint => !interactable ? disabledColor : isPressed ? pressedColor : normalColor;

    internal Sprite? LookSprite => !interactable ? disabledSprite : isPressed ? pressedSprite : null;

    /// <summary>The pointer went down on the control (canvas units).</summary>
    internal virtual void PointerDown(Vector2 canvasPoint)
    {
    }

    /// <summary>The pointer moved while held after going down on the control.</summary>
    internal virtual void PointerDrag(Vector2 canvasPoint)
    {
    }

    /// <summary>The pointer went up over the control it went down on.</summary>
    internal virtual void PointerClick()
    {
    }

    protected override void Awake() => _ = targetGraphic;

    private void Bind(Graphic? graphic)
    {
        if (_targetGraphic is not null && ReferenceEquals(_targetGraphic.Owner, this))
        {
            _targetGraphic.Owner = null;
        }

        _targetGraphic = graphic;
        if (graphic is not null)
        {
            graphic.Owner = this;
        }
    }
}
