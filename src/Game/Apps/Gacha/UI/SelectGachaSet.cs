using MIRLAK.Data;

namespace MIRLAK.Gacha.UI;

/// <summary>A select gacha's chosen card and the sale of its ticket.</summary>
public sealed class SelectGachaSet : UIBase
{
    public void Init(GachaDataManager.GachaData gachaData) => NotBuilt.Yet("Gacha app");

    public void UpdateView() => NotBuilt.Yet("Gacha app");

    /// <summary>Lets the player choose the card to aim at.</summary>
    public IEnumerator OpenModalSelect() => NotBuilt.Routine("Gacha app");
}
