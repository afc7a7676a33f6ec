using MIRLAK.Common;
using MIRLAK.Data;

namespace MIRLAK.SceneContacts;

/// <summary>A small card with its name.</summary>
public class CardListCardIcon : UIBase
{
    [Bound] private CardSUI cardS = null!;
    [Bound] private Label? nameText;

    public void Init(Action? click, OwnedCardData data, bool isNoUser)
    {
        if (data is CardDataManager.CharaCardData character)
        {
            cardS.Init(character.charaCard, onClick: click, IsNoUser: isNoUser);
        }
        else if (data is CardDataManager.MemoryCardData memory)
        {
            cardS.Init(memory.memoryCard, onClick: click, IsNoUser: isNoUser);
        }

        SetText(nameText, CardFacts.Of(data)?.Name);
    }
}
