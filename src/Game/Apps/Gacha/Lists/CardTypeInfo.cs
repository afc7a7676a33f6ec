namespace MIRLAK.Gacha.UI;

/// <summary>The mark of a character card or a memory card.</summary>
public sealed class CardTypeInfo : UIBase
{
    public void Set(int cardType) => NotBuilt.Yet("Gacha app");
}
