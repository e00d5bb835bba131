/*
 * Holds the "player-config" section of the game-config text: single starting values, the
 * experience list and two guardian lists. GameConfig builds it after the catapult section and
 * before the ads section, and an exception here passes up through DataSetting.Init, which then
 * does not register the catalogue. The fields are read-only, so a player's progress has to be kept
 * elsewhere.
 */
using Vaskel;

namespace Data;

/// <summary>A new player's starting state and the level curve.</summary>
public class PlayerConfig
{
    public readonly float BonusAdsRatio;
    public readonly int Health;
    public readonly int Gold;
    public readonly int Gem;
    public readonly int SkillPoint;
    public readonly int SkillPointReceiveEachLevel;
    public readonly int Stamina;
    public readonly int StaminaSlot;
    public readonly int Level;
    public readonly int NumberOfTicket;
    public readonly float WinBonus;
    public readonly float LoseBonus;
    /// <summary>
    /// Read from the singular key "required-experience" and kept in text order, with no check that
    /// the values rise.
    /// </summary>
    public readonly List<int> RequiredExperiences;
    public readonly int CurrentExperience;
    public readonly int Stage;
    /// <summary>
    /// Entries may be null, as the element type shows, so test one before using it. The length is
    /// independent of GuardianPrice, which comes from its own key.
    /// </summary>
    public readonly List<string?> GuardianSkins;
    public readonly List<int> GuardianPrice;

    public PlayerConfig(MJsonCollection node)
    {
        BonusAdsRatio = node.Float("bonus-ads-ratio");
        Health = node.Int("health");
        Gold = node.Int("gold");
        Gem = node.Int("gem");
        SkillPoint = node.Int("skill-point");
        SkillPointReceiveEachLevel = node.Int("skill-point-receive-each-level");
        Stamina = node.Int("stamina");
        StaminaSlot = node.Int("stamina-slot");
        Level = node.Int("level");
        NumberOfTicket = node.Int("number-of-ticket");
        WinBonus = node.Float("win-bonus");
        LoseBonus = node.Float("lose-bonus");
        RequiredExperiences = node.IntList("required-experience");
        CurrentExperience = node.Int("current-experience");
        Stage = node.Int("stage");
        GuardianSkins = node.StringList("guardian-skin");
        GuardianPrice = node.IntList("guardian-price");
    }
}
