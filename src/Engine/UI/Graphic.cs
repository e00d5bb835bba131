using Engine.Rendering;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>A visible control part drawn on the canvas: an image or a text.</summary>
public abstract class Graphic : Behaviour
{
    private RectTransform? _rect;

    public Color color = Color.white;

    /// <summary>Whether the pointer can land on it (and so whether it hides what lies under it).</summary>
    public bool raycastTarget = true;

    /// <summary>The button or slider that tints this graphic for its pressed and disabled looks.</summary>
    internal Selectable? Owner;

    public RectTransform rectTransform
    {
        get
        {
            if (_rect is null || _rect.IsDestroyed)
            {
                _rect = gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
            }

            return _rect;
        }
    }

    /// <summary>The colour to draw with, after the owning control's look.</summary>
    protected Color DrawColor => Owner is { } o && EngineObject.IsAlive(o) ? color * o.CurrentTint : color;

    /// <summary>Draws in canvas units inside <paramref name="rect"/>.</summary>
    protected internal abstract void Draw(IRenderSurface surface, Rect rect);
}
