namespace MIRLAK.SceneContacts;

/// <summary>The card whose tree is shown.</summary>
public sealed class EnhanceTreeCardData
{
    public void SetDataByCardId(int cardId, bool isChara) => NotBuilt.Yet("Enhancement tree");
}
