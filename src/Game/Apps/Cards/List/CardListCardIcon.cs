using MIRLAK.Common;
using MIRLAK.Data;

namespace MIRLAK.SceneContacts;

/// <summary>A small card with its name, and the line below it that the list's order asks for.</summary>
public class CardListCardIcon : UIBase
{
    [Bound] private CardSUI cardS = null!;
    [Bound] private Label? nameText;
    [Bound] private SceneObject? goDiscount;

    // The whole entry, name and all, answers a press; an entry without one leaves it to the card.
    [Bound] private PushButton? btn;

    private Vector2 _itemSize;

    public int cardID { get; private set; }

    public CardSUI CardS => cardS;

    public Vector2 ItemSize
    {
        get
        {
            if (_itemSize.LengthSquared() < 1e-10f && Transform is RectTransform rect)
            {
                _itemSize = new(rect.Width, rect.Height);
            }

            return _itemSize;
        }
    }

    public void Init(Action? click, OwnedCardData data, bool isNoUser)
    {
        ResetData();
        cardID = data.CardId;
        var cardClick = btn is null ? click : null;
        if (data is CardDataManager.CharaCardData character)
        {
            cardS.Init(character.charaCard, onClick: cardClick, IsNoUser: isNoUser, loadingCardId: data.CardId);
        }
        else if (data is CardDataManager.MemoryCardData memory)
        {
            cardS.Init(memory.memoryCard, onClick: cardClick, IsNoUser: isNoUser, loadingCardId: data.CardId);
        }

        SetText(nameText, CardNameLines.Fit(nameText, CardFacts.Of(data)?.Name));
        SetButtonListener(btn, click);
        SetActive(cardS, true);
        SetActive(nameText, true);
        SetDiscount();
    }

    public void ResetData()
    {
        SetActive(cardS, false);
        SetActive(nameText, false);
        if (cardID > 0)
        {
            CardLoader.Cancel(cardID);
        }

        SetText(nameText, "");
    }

    public void SetDiscount() => SetActive(goDiscount, cardID > 0 && CardCampaignDataManager.IsTarget(cardID));

    /// <summary>The extra line of the card: when it was got, its power, its tree's progress, or its level.</summary>
    public void ViewType(int sortId)
    {
        if (sortId is < 0 or > 6)
        {
            return;
        }

        cardS.ViewSetting(
            isSin: true, isRare: true, isRank: true, isSkill: true, isLevel: sortId is 0 or 1 or 2 or 6, isParam: sortId == 4,
            isGetTime: sortId == 3, isTree: sortId == 5, useTeamDataSin: false, bMatchSin: false, isMovieStillMark: true);
    }
}
