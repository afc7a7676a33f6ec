using MIRLAK.Common.Item;

namespace MIRLAK.SceneWeekQuest.QuestSelect.AttributeModal;

/// <summary>An item that a weekday's rehearsals can pay.</summary>
public sealed class AttributeItem : UIBase
{
    [Bound] private ItemSUI? itemS;

    public void Init(int itemId) => itemS?.Init(itemId, -1, -1, -1, false, false, -1, "");
}
