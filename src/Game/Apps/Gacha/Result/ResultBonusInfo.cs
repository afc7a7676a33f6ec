using MIRLAK.Network.Response;

namespace MIRLAK.Gacha.UI;

/// <summary>The reward that a draw earned by reaching a number of draws.</summary>
public sealed class ResultBonusInfo : UIBase
{
    public void Init(Network.Response.GachaResult.CountReward? countRewardData, int gachaId) => NotBuilt.Yet("Gacha app");
}
