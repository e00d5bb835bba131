using Engine.Scenes;

namespace Engine.Animation;

/// <summary>Lets a tween turn a scene object about z; the tween stops once the object is destroyed.</summary>
internal sealed class TransformRotation : IRotationTarget
{
    private readonly Transform _transform;

    public TransformRotation(Transform transform) => _transform = transform;

    public float RotationZ
    {
        get => _transform.localRotation;
        set => _transform.localRotation = value;
    }

    public bool IsTweenable => !_transform.IsDestroyed && !_transform.gameObject.IsDestroyed;
}
