using MIRLAK.Network;

namespace MIRLAK.Gacha.UI;

/// <summary>The mark of a character card or a memory card.</summary>
public sealed class CardTypeInfo : UIBase
{
    [Bound] private Image? imageCardType;

    /// <summary>The character card's mark first, then the memory card's.</summary>
    [Bound] private Sprite[] sprites = [];

    /// <summary>A known kind changes only the mark, not whether it shows; any other value hides it.</summary>
    public void Set(int cardType)
    {
        switch ((CardType)cardType)
        {
            case CardType.Character when imageCardType != null && sprites.Length > 0:
                imageCardType.Sprite = sprites[0];
                break;
            case CardType.Memory when imageCardType != null && sprites.Length > 1:
                imageCardType.Sprite = sprites[1];
                break;
            case CardType.Character or CardType.Memory:
                break;
            default:
                SetEnable(imageCardType, false);
                break;
        }
    }
}
