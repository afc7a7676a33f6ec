namespace MIRLAK.SceneQuest.Coma;

/// <summary>The badge on a panel that shows a card whose fragments drop there.</summary>
public sealed class CardInfoButtonUI : UIBase
{
    [Bound] private RawImage imageCardIcon = null!;

    public void Initialize(int partId)
    {
        var card = DropCard.Of([QuestSystem.GetPartMasterData(partId)]).FirstOrDefault();
        SetActive(this, card is not null);
        card?.ShowIn(imageCardIcon);
    }
}
