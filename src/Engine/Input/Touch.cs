using System.Numerics;

namespace Engine.Input;

/// <summary>The single touch the mouse stands for, while its button is held.</summary>
public readonly record struct Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase);
