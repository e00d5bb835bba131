namespace Figures;

/// <summary>What a figure holds; decides its weapon shapes.</summary>
internal enum WeaponKind
{
    None,
    Sword,
    GreatSword,
    Spear,
    Lance,
    Javelin,
    Bow,
    Staff,
    Axe,
    Hammer,
    Dagger,
    Bomb,
    Club,
    Scythe,
    Claw,
}
