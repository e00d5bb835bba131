namespace Engine.Scenes;

/// <summary>A scene registered for loading: code that builds its root objects.</summary>
internal sealed record SceneDefinition(int BuildIndex, string Name, Action Build);
