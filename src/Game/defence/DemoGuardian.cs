using Engine.Scenes;

/// <summary>Marks the introductory guardian's template; it carries no behaviour of its own.</summary>
public class DemoGuardian : Behaviour
{
}
