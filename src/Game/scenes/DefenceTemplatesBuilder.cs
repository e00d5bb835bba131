/// <summary>
/// The wall's defences in the main scene: the archer and tower templates, the catapult template, the
/// thrown projectile template, and the slot anchors under one parent per defence type.
/// </summary>
public static class DefenceTemplatesBuilder
{
    /// <summary>Fills the registry's defence templates and anchors.</summary>
    public static void Build(PrefabManager registry)
    {
    }
}
