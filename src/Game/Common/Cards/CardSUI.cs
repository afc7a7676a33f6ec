/*
 * Fills a small card icon with its picture, marks, rarity loop, rank, skills and one status line.
 * The Init overloads that take a card record pick the card through Select and then call the one
 * that takes a code, which starts the picture load, runs ViewSetting with its defaults and wires
 * the button. Select has to come first, because ViewSetting finds the card through the fields it
 * sets. ViewSetting can be called again after Init with other options, since the level and count
 * are kept in fields.
 */
using MIRLAK.Localize;
using MIRLAK.Network.Response;

namespace MIRLAK.Common;

/// <summary>The small card icon of lists, teams and results.</summary>
public class CardSUI : CardFaceBase
{
    [Bound] public Type type;

    [Bound] private ButtonExtention? button;
    [Bound] private Label? statusText_StageSin;
    [Bound] private SceneObject? skillLvObj1;
    [Bound] private SceneObject? dateObj;
    [Bound] private Label? dateText;
    [Bound] private SceneObject? countObj;
    [Bound] private Label? countNumText;

    private bool isNoUser;
    /// <summary>
    /// Remembered from the last ViewSetting so that OnEnable can start the right loop again.
    /// </summary>
    private bool isURPlus;
    private int level;
    private int count;

    public enum Type
    {
        Character,
        Memory,
    }

    public RectTransform? TransAttribute => attrImage != null ? attrImage.RectTransform : null;

    /// <summary>A negative level means the record's own. A reused cell passes its card's id as <paramref name="loadingCardId"/>.</summary>
    public void Init(Data.OwnedCardData card)
    {
        if (card is Data.CardDataManager.CharaCardData chara)
        {
            Init(chara.charaCard, loadingCardId: card.CardId);
        }
        else
        {
            // An owned card that is neither kind becomes a null record here, which leads to an
            // empty code and the placeholder.
            Init((card as Data.CardDataManager.MemoryCardData)?.memoryCard, loadingCardId: card.CardId);
        }
    }

    public void Init(
        CharaCard.List? chara, int lv = -1, Action? onClick = null, Action? onLongPressInit = null, Action? onLongPress = null,
        bool IsNoUser = false, Action? iconLoaded = null, string tagName = "", int count = 0, int loadingCardId = 0)
    {
        var code = Select(true, IsNoUser, chara?.card_id);
        // With lv at -1, a card of level 40 shows 40. An lv of 0 is kept as it is, and ShowStatus
        // then passes over the level.
        lv = lv < 0 && chara is not null ? chara.level : lv;
        Init(code, chara?.image_no ?? 0, lv, onClick, onLongPressInit, onLongPress, iconLoaded, tagName, count, loadingCardId);
    }

    public void Init(
        MemoryCard.List? memory, int lv = -1, Action? onClick = null, Action? onLongPressInit = null, Action? onLongPress = null,
        bool IsNoUser = false, Action? iconLoaded = null, string tagName = "", int count = 0, int loadingCardId = 0)
    {
        var code = Select(false, IsNoUser, memory?.card_id);
        lv = lv < 0 && memory is not null ? memory.level : lv;
        Init(code, memory?.image_no ?? 0, lv, onClick, onLongPressInit, onLongPress, iconLoaded, tagName, count, loadingCardId);
    }

    /// <summary>
    /// Selects no card itself, so ViewSetting works from the card held or chosen earlier.
    /// </summary>
    public void Init(
        string? code, int imageId, int lv, Action? onClick = null, Action? onLongPressInit = null, Action? onLongPress = null,
        Action? iconLoaded = null, string tagName = "", int count = 0, int loadingCardId = 0)
    {
        // Both are stored before ViewSetting, which reads them from the fields.
        level = lv;
        this.count = count;
        // The placeholder covers the icon until the picture arrives, so a reused cell does not go
        // on showing its former card meanwhile.
        SetActive(imageDefault, true);
        if (!string.IsNullOrEmpty(code))
        {
            LoadPicture(code, imageId, iconLoaded, tagName, loadingCardId);
        }
        else
        {
            // A card without a code has no picture to wait for: the placeholder is what it shows.
            iconLoaded?.Invoke();
        }

        ViewSetting();
        SetButtonListener(button, onClick);
        SetButtonOnPressInitListener(button, onLongPressInit);
        SetButtonOnLongPressListener(button, onLongPress);
        // The chain merely tests whether any of the three callbacks was given; with none, the
        // button is disabled.
        SetEnable(button, (onClick ?? onLongPressInit ?? onLongPress) is not null);
    }

    /// <summary>The status line shows the first that applies of level, total, date and progress.</summary>
    public void ViewSetting(
        bool isSin = true, bool isRare = true, bool isRank = true, bool isSkill = false, bool isLevel = true, bool isParam = false,
        bool isGetTime = false, bool isTree = false, bool useTeamDataSin = false, bool bMatchSin = false, bool isMovieStillMark = true)
    {
        // A held card takes precedence over a fetched one. The result may be null, and the steps
        // below have to cope with that.
        var card = CardFacts.Of(Held ?? Fetch(isNoUser));
        if (card is not null)
        {
            SetNewMark(card.IsNew);
        }

        ShowMarks(card, isSin, isRare, bMatchSin, isMovieStillMark);
        // Turning isRare off also drops the UR+ loop, and the normal loop plays instead.
        isURPlus = isRare && card is { IsURPlus: true };
        PlayRarity(RarityAnimation.CardSize.S, isURPlus);
        ShowRank(card, isRank);
        ShowSkills(card, isSkill);
        if (isSkill)
        {
            ShowSkillLevel(card);
            SetActive(skillLvObj1, true);
        }
        else
        {
            SetActive(skillLvObj, false);
        }

        SetActive(countObj, count >= 1);
        if (count >= 1)
        {
            SetText(countNumText, string.Format(LocalizeManager.Get("ITEM_GET_TEXT"), count));
        }

        ShowStatus(card, isLevel, isParam, isGetTime, isTree, useTeamDataSin);
    }

    public void SetLv(int lv) => ShowLevel(lv, "0");

    /// <summary>
    /// Swaps the picture alone, without touching the selected card, its marks or its level. An
    /// empty code leaves the current picture in place.
    /// </summary>
    public void SetImage(string? code, int imageId)
    {
        if (!string.IsNullOrEmpty(code))
        {
            CardLoader.LoadCardSTexture(code, imageId, image, null, imageDefault);
        }
    }

    public void SetNewMark(bool isNew) => SetActive(newObj, isNew);

    public void SetRankMark(bool isRank) => SetActive(starRoot, isRank);

    public void VisibleCardLevel(bool f) => SetActive(lvText, f);

    /// <summary>
    /// The base class stops the loop when the view is disabled, so it has to be started anew each
    /// time the view comes back.
    /// </summary>
    protected override void OnEnable() => PlayRarity(RarityAnimation.CardSize.S, isURPlus);

    /// <summary>Turns to a card, and gives its code.</summary>
    private string Select(bool isCharaCard, bool isMasterOnly, int? id)
    {
        isChara = isCharaCard;
        isNoUser = isMasterOnly;
        // Without an id the code is empty, which Init treats as a card with no picture.
        if (id is null)
        {
            return "";
        }

        // Fetch is given no id, so the fields that name the card are set before it is called.
        cardId = id.Value;
        return CardFacts.Of(Fetch(isNoUser))?.Code ?? "";
    }

    private void LoadPicture(string code, int imageId, Action? iconLoaded, string tagName, int loadingCardId)
    {
        // Without a card id to compare, the loader is handed the image itself. With one, the
        // texture comes back through ShowIfCurrent, which decides whether it still belongs here.
        if (loadingCardId <= 0)
        {
            CardLoader.LoadCardSTexture(code, imageId, image, iconLoaded, imageDefault, tagName);
            return;
        }

        CardLoader.LoadCardSTextureWithCallback(code, imageId, ShowIfCurrent, iconLoaded, tagName);

        void ShowIfCurrent(Texture texture)
        {
            // If the cell asked for card 5 and was then reused for card 8, the late texture of 5
            // finds cardId at 8 and is dropped.
            if (cardId == loadingCardId)
            {
                ShowPicture(texture);
            }
        }
    }

    private void ShowStatus(CardFacts? card, bool isLevel, bool isParam, bool isGetTime, bool isTree, bool useTeamDataSin)
    {
        // All four are hidden first, since an earlier call may have shown a different one.
        SetActive(statusText, false);
        SetActive(statusText_StageSin, false);
        SetActive(lvText, false);
        SetActive(dateObj, false);
        // The level wins over the other options, and isLevel is true by default. To show the
        // total, date or progress of a card with a level above 0, a caller must pass isLevel as
        // false.
        if (level > 0 && isLevel)
        {
            SetLv(level);
        }
        else if (isParam)
        {
            // Without a card the total is 0.
            var total = (useTeamDataSin ? card?.Card.totalParam_useTeamDataSin : card?.Card.totalParam) ?? 0;
            ShowText(useTeamDataSin ? statusText_StageSin : statusText, total.ToString(NumberFormat));
        }
        else if (isGetTime)
        {
            SetActive(dateObj, true);
            SetText(dateText, card is null ? "" : FormatDate(card.Acquired));
        }
        else if (isTree)
        {
            ShowText(statusText, string.Format(LocalizeManager.Get("CONTACTS_ENHANCE_PROGRESS_NUM"), card?.Card.UnlockProgress ?? 0));
        }
    }
}
