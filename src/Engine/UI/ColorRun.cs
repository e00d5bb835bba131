using Engine.Rendering;

namespace Engine.UI;

/// <summary>A stretch of plain text in one colour; untinted runs take the text component's own colour.</summary>
public readonly record struct ColorRun(int Start, int Length, bool Tinted, Color Color);
