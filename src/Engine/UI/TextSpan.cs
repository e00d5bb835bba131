using System.Numerics;

namespace Engine.UI;

/// <summary>One piece of a laid-out label: plain characters [Start, Start + Length) of one colour run, drawn at TopLeft.</summary>
public readonly record struct TextSpan(int Start, int Length, int Run, Vector2 TopLeft, int Line);
