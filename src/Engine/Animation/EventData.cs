namespace Engine.Animation;

/// <summary>What an animation event is called; handlers match on <see cref="Name"/>.</summary>
public sealed class EventData
{
    public EventData(string name) => Name = name;

    public string Name { get; }

    public override string ToString() => Name;
}
