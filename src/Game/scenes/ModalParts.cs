using Engine.Scenes;
using Engine.UI;

/// <summary>A built modal screen: its root (inactive until opened), panel, title and close button.</summary>
public readonly record struct ModalParts(GameObject Root, Image Panel, Text Title, Button? Close);
