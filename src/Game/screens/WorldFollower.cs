using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

/// <summary>
/// Keeps an interface control over a point of the battlefield (the guardian's upgrade button over
/// its head), and removes it when the thing it follows is gone.
/// </summary>
public class WorldFollower : Behaviour
{
    public Transform? Target;

    /// <summary>World offset from the target's origin.</summary>
    public Vector3 Offset = new(0f, 2.3f, 0f);

    protected override void Update() => Follow();

    protected override void Start() => Follow();

    private RectTransform? _rect;

    private void Follow()
    {
        if (Target is null || Target.IsDestroyed)
        {
            Destroy(gameObject);
            return;
        }

        Camera? cam = Camera.main;
        RectTransform? rect = _rect ??= GetComponent<RectTransform>();
        if (cam is null || rect is null)
        {
            return;
        }

        Vector3 screen = cam.WorldToScreenPoint(Target.position + Offset);
        rect.anchoredPosition = Canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y));
    }
}
