namespace Engine.Scenes;

/// <summary>
/// A text shipped with the game (a configuration text, for one). The name says where it came from,
/// so error reports can point a designer at the right file.
/// </summary>
public class TextAsset : Asset
{
    public readonly string text;

    public TextAsset(string name, string text)
    {
        this.name = name;
        this.text = text;
    }

    public override string ToString() => name;
}
