using System.Globalization;
using Core;
using Engine.Scenes;
using Engine.UI;

namespace UI.Scene;

/// <summary>
/// Shows one of the wallet's amounts (gold, gems or skill points) on a screen; the text is rebuilt
/// only when the amount changes.
/// </summary>
public class WalletText : Behaviour
{
    public enum Kind
    {
        Gold,
        Gem,
        SkillPoint,
    }

    public Text? Amount;

    public Kind Shows;

    private float _shown = float.NaN;

    public void Bind(Text amount, Kind shows)
    {
        Amount = amount;
        Shows = shows;
    }

    protected override void OnEnable() => _shown = float.NaN;

    protected override void Update()
    {
        if (Amount is null || !G.HasProfileService)
        {
            return;
        }

        Profile.Logic.ProfileService.GameConfigInfo status = G.ProfileService.GameConfigInfoService;
        float value = Shows switch
        {
            Kind.Gold => status.GetTotalGold(),
            Kind.Gem => status.GetTotalGem(),
            _ => status.GetSkillPoint(),
        };

        if (value != _shown)
        {
            _shown = value;
            Amount.text = Shows == Kind.Gold ? GoldScript.FormatGold(value) : ((int)value).ToString(CultureInfo.InvariantCulture);
        }
    }
}
