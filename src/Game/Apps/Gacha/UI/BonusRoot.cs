using MIRLAK.Data;
using MIRLAK.Network.Response;

namespace MIRLAK.Gacha.UI;

/// <summary>The rewards for reaching numbers of draws.</summary>
public sealed class BonusRoot : UIBase
{
    public void Init(MasterGacha.List.CountReward[] countRewards, GachaDataManager.GachaData gachaData) => NotBuilt.Yet("Gacha app");
}
