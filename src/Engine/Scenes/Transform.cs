using System.Numerics;
using Engine.Physics;

namespace Engine.Scenes;

/// <summary>
/// Position, rotation about z (degrees) and scale of an object relative to its parent, plus the
/// ordered children. World y points up; z is depth (larger z is drawn first). The world pose is
/// cached and recomputed only after this transform or an ancestor changes.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;

    // Invariant: when a transform is not valid, none of its descendants is valid either, and every
    // collider below it is marked for a grid refresh.
    private bool _worldValid;
    private Matrix3x2 _localToWorld = Matrix3x2.Identity;
    private float _worldZ;
    private float _worldRotation;
    private Vector3 _lossyScale = Vector3.One;

    /// <summary>Bumped on every change of this transform's world pose (renderers cache against it).</summary>
    public int version { get; private set; }

    public Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Invalidate();
        }
    }

    /// <summary>Rotation about z relative to the parent, in degrees.</summary>
    public float localRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            Invalidate();
        }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Invalidate();
        }
    }

    /// <summary>World position.</summary>
    public Vector3 position
    {
        get
        {
            EnsureWorld();
            return new Vector3(_localToWorld.Translation, _worldZ);
        }

        set => localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation about z, in degrees.</summary>
    public float rotation
    {
        get
        {
            EnsureWorld();
            return _worldRotation;
        }

        set => localRotation = _parent is null ? value : value - _parent.rotation;
    }

    /// <summary>Product of the scales up the hierarchy (exact without rotated, non-uniform parents).</summary>
    public Vector3 lossyScale
    {
        get
        {
            EnsureWorld();
            return _lossyScale;
        }
    }

    /// <summary>Maps this transform's local xy into world xy.</summary>
    public Matrix3x2 localToWorldMatrix
    {
        get
        {
            EnsureWorld();
            return _localToWorld;
        }
    }

    /// <summary>The local x axis in world space, unit length.</summary>
    public Vector2 right
    {
        get
        {
            float radians = rotation * (MathF.PI / 180f);
            return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        }
    }

    /// <summary>The local y axis in world space, unit length.</summary>
    public Vector2 up
    {
        get
        {
            float radians = rotation * (MathF.PI / 180f);
            return new Vector2(-MathF.Sin(radians), MathF.Cos(radians));
        }
    }

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            Transform t = this;
            while (t._parent is not null)
            {
                t = t._parent;
            }

            return t;
        }
    }

    public int childCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>A child by name, or a path of names separated by '/'; inactive children count.</summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        Transform? current = this;
        int start = 0;
        while (current is not null && start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            ReadOnlySpan<char> part = path.AsSpan(start, end - start);
            Transform? next = null;
            foreach (Transform child in current._children)
            {
                if (part.SequenceEqual(child.gameObject.name))
                {
                    next = child;
                    break;
                }
            }

            current = next;
            if (slash < 0)
            {
                return current;
            }

            start = slash + 1;
        }

        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (Transform? t = this; t is not null; t = t._parent)
        {
            if (ReferenceEquals(t, other))
            {
                return true;
            }
        }

        return false;
    }

    public int GetSiblingIndex() => _parent is null ? World.RootIndex(gameObject) : _parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            World.MoveRoot(gameObject, index);
            return;
        }

        List<Transform> siblings = _parent._children;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>
    /// Moves the transform under <paramref name="newParent"/> (null: to the scene root). With
    /// <paramref name="worldPositionStays"/> the world pose is kept, otherwise the local one.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, _parent))
        {
            return;
        }

        if (newParent is not null && newParent.IsChildOf(this))
        {
            throw new ArgumentException("A transform cannot be parented under itself or its own child.", nameof(newParent));
        }

        Vector3 worldPosition = default;
        float worldRotation = 0f;
        Vector3 worldScale = default;
        if (worldPositionStays)
        {
            worldPosition = position;
            worldRotation = rotation;
            worldScale = lossyScale;
        }

        if (_parent is null)
        {
            World.RemoveRoot(gameObject);
        }
        else
        {
            _parent._children.Remove(this);
        }

        _parent = newParent;
        if (newParent is null)
        {
            World.AddRoot(gameObject);
        }
        else
        {
            newParent._children.Add(this);
        }

        if (worldPositionStays)
        {
            Vector3 parentScale = newParent?.lossyScale ?? Vector3.One;
            _localScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
            _localRotation = newParent is null ? worldRotation : worldRotation - newParent.rotation;
            _localPosition = newParent is null ? worldPosition : newParent.InverseTransformPoint(worldPosition);
        }

        ForceInvalidate();
        gameObject.ParentChanged();
    }

    /// <summary>Maps a point from this transform's local space into the world.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        EnsureWorld();
        Vector2 xy = Vector2.Transform(new Vector2(local.X, local.Y), _localToWorld);
        return new Vector3(xy, _worldZ + (local.Z * _lossyScale.Z));
    }

    public Vector2 TransformPoint(Vector2 local)
    {
        EnsureWorld();
        return Vector2.Transform(local, _localToWorld);
    }

    /// <summary>Maps a world point into this transform's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        EnsureWorld();
        Matrix3x2.Invert(_localToWorld, out Matrix3x2 inverse);
        Vector2 xy = Vector2.Transform(new Vector2(world.X, world.Y), inverse);
        return new Vector3(xy, Divide(world.Z - _worldZ, _lossyScale.Z));
    }

    /// <summary>Moves by a world-space offset.</summary>
    public void Translate(Vector3 delta) => position += delta;

    /// <summary>Takes over the place of a plain transform that this one replaces.</summary>
    internal void AdoptFrom(Transform old)
    {
        _localPosition = old._localPosition;
        _localRotation = old._localRotation;
        _localScale = old._localScale;
        _parent = old._parent;
        if (_parent is not null)
        {
            _parent._children[_parent._children.IndexOf(old)] = this;
        }

        foreach (Transform child in old._children)
        {
            child._parent = this;
            _children.Add(child);
        }

        old._children.Clear();
        old._parent = null;
        ForceInvalidate();
    }

    internal List<Transform> Children => _children;

    internal void EnsureWorld()
    {
        if (_worldValid)
        {
            return;
        }

        float radians = _localRotation * (MathF.PI / 180f);
        Matrix3x2 local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y) * Matrix3x2.CreateRotation(radians);
        local.Translation = new Vector2(_localPosition.X, _localPosition.Y);
        if (_parent is null)
        {
            _localToWorld = local;
            _worldZ = _localPosition.Z;
            _worldRotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            _parent.EnsureWorld();
            _localToWorld = local * _parent._localToWorld;
            _worldZ = _parent._worldZ + (_localPosition.Z * _parent._lossyScale.Z);
            _worldRotation = _parent._worldRotation + _localRotation;
            _lossyScale = _parent._lossyScale * _localScale;
        }

        _worldValid = true;
    }

    private void Invalidate()
    {
        version++;
        if (_worldValid)
        {
            ForceInvalidate();
        }
    }

    private void ForceInvalidate()
    {
        _worldValid = false;
        version++;
        Physics2D.MarkDirty(gameObject);
        foreach (Transform child in _children)
        {
            if (child._worldValid)
            {
                child.ForceInvalidate();
            }
        }
    }

    private static float Divide(float value, float by) => by == 0f ? 0f : value / by;
}
