/*
 * Shows one card that a story needs, with its picture, shortened name and a locked or unlocked
 * mark. Init fills the row and ends in UpdateCard, which can be called again by itself when the
 * player may have gained the card meanwhile. The button passes the card's id to OnHowToGet.
 */
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneCardStory.Data;

namespace MIRLAK.SceneCardStory.Modal;

/// <summary>A card that a story asks for, whether the player has it, and the way to where it can be had.</summary>
public class UnlockInfoCard : UIBase
{
    private const int NameLines = 2;

    [Bound] private UI.EmojiText? textCardName;
    [Bound] private CardSUI? cardS;
    [Bound] private SceneObject? goLockRoot;
    [Bound] private SceneObject? goUnlockRoot;
    [Bound] private UI.TextButton? buttonHowToGet;
    [Bound] private Label? textUnlock;

    private MasterCardStory.List.Story.NeedCard? needCard;

    public Action<int>? OnHowToGet { get; set; }

    public void Init(MasterCardStory.List.Story.NeedCard needCard)
    {
        this.needCard = needCard;
        var id = needCard.id;
        var name = "";
        var master = ResponseCache.MetaGetData;
        // The id may belong to either kind of card, and chara cards are tried first. If neither
        // knows it, the name stays empty and the picture is left untouched.
        if (master?.GetCharaCard(id) is { } chara)
        {
            cardS?.Init(CardDataManager.GetCharaCardByCardID_NoUser(id, 1).charaCard, 1, IsNoUser: true);
            name = chara.card_name;
        }
        else if (master?.GetMemoryCard(id) is { } memory)
        {
            cardS?.Init(CardDataManager.GetMemoryCardByCardID_NoUser(id, 1).memoryCard, 1, IsNoUser: true);
            name = memory.card_name;
        }

        if (textCardName != null)
        {
            // The label may draw past its box, so the cut to NameLines lines is left to
            // GetEllipsis, which measures with the label's own size.
            textCardName.Overflow = TextOverflow.Overflow;
            SetText(textCardName, MessageUtility.GetEllipsis(name, textCardName, textCardName.RectTransform.Width, textCardName.RectTransform.Height, NameLines));
        }

        UpdateCard();
        buttonHowToGet?.Init(LocalizeManager.Get("CARDSTORY_COND_LOCK"), () => OnHowToGet?.Invoke(id));
    }

    public void UpdateCard()
    {
        // A card without an entry in CardStoryData counts as not obtained, and so does a row on
        // which Init has not run.
        var obtained = needCard is not null && CardStoryData.GetCardData(needCard.id) is { } card && card.IsHave();
        SetActive(goUnlockRoot, obtained);
        SetActive(goLockRoot, !obtained);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textUnlock, LocalizeManager.Get("CARDSTORY_COND_UNLOCK"));
    }
}
