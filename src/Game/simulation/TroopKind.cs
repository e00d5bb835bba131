/// <summary>One kind of troop the player fields, as the strength score sees it.</summary>
public sealed record TroopKind(string Id, int Units, float Health, float Damage, float AttackTime);
