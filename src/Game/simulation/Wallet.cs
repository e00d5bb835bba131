/// <summary>What a purchase is paid with.</summary>
public enum Wallet
{
    Gold,
    SkillPoints,
    Gems,
}
