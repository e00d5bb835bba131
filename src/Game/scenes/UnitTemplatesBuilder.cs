/// <summary>
/// Fills the asset registry's unit templates (soldier, enemy), effect templates, the land object and
/// dead-unit pool, and the battlefield anchors units walk between.
/// </summary>
public static class UnitTemplatesBuilder
{
    public static void Build(PrefabManager registry)
    {
    }
}
