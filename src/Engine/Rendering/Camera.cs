using System.Numerics;
using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>
/// An orthographic camera looking along +z at its object's position. <see cref="orthographicSize"/>
/// is half the visible height in world units; the width follows from the aspect of the screen.
/// </summary>
public sealed class Camera : Behaviour
{
    private static readonly List<Camera> _enabled = new();

    public float orthographicSize = 5f;

    /// <summary>What the frame shows where nothing is drawn.</summary>
    public Color backgroundColor = Color.FromBytes(49, 77, 121);

    private float _aspect;

    /// <summary>The camera tagged "MainCamera", else the first enabled one; null when there is none.</summary>
    public static Camera? main
    {
        get
        {
            Camera? first = null;
            foreach (Camera c in _enabled)
            {
                if (c.CompareTag("MainCamera"))
                {
                    return c;
                }

                first ??= c;
            }

            return first;
        }
    }

    /// <summary>Width over height; follows the screen unless set to a positive value.</summary>
    public float aspect
    {
        get => _aspect > 0f ? _aspect : (float)pixelWidth / pixelHeight;
        set => _aspect = value;
    }

    public int pixelWidth => Screen.width;

    public int pixelHeight => Screen.height;

    public OrthographicProjection Projection => new(transform.position, orthographicSize, pixelWidth, pixelHeight, aspect);

    /// <summary>Screen pixel (origin bottom left, y up; z = distance in front) to world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 position) => Projection.ScreenToWorldPoint(position);

    public Vector3 WorldToScreenPoint(Vector3 position) => Projection.WorldToScreenPoint(position);

    /// <summary>Screen point into 0..1 of the view.</summary>
    public Vector3 ScreenToViewportPoint(Vector3 position) => new(position.X / pixelWidth, position.Y / pixelHeight, position.Z);

    internal override void EnableInternal() => _enabled.Add(this);

    internal override void DisableInternal() => _enabled.Remove(this);

    internal static void ResetForTests() => _enabled.Clear();
}
