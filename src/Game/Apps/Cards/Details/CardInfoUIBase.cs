/*
 * Fills a card detail page from either a character card or a memory card, with isChara telling
 * which of the two data fields counts. The Init overloads store the card, wire the buttons and end
 * in ViewInfo, which redraws the whole page and can be run again at any time; Reload does so with
 * freshly looked-up data. ViewInfo destroys the icons, skill panels and stars of the last render
 * before it makes new ones. The picture number in imageID links ImageChange, which advances it,
 * with MovieStillBtnChange, which works out from it which movie still the button stands for.
 */
using System.Globalization;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneBattle;
using MIRLAK.Util.Sound;
using static MIRLAK.Data.CardDataManager;

namespace MIRLAK.SceneContacts;

/// <summary>A card's details: its picture, name, level, attributes, rank, skills and progress through its tree.</summary>
public class CardInfoUIBase : UIBase
{
    private const int ActiveSkillTie = 2;
    /// <summary>
    /// The level limit given to the active skill's panel; passive panels take theirs from the skill
    /// data instead.
    /// </summary>
    private const int SkillPanelMaxLevel = 10;
    /// <summary>
    /// The collection_type that marks a master_collection row as a movie still.
    /// </summary>
    private const int MovieStillCollection = 9;

    [Bound] private CardLUI cardL = null!;
    [Bound] private Label? charaName;
    [Bound] private Label? cardName;
    [Bound] private Label? levelHeaderText;
    [Bound] private Label? levelText;
    [Bound] private Label? levelMaxText;
    [Bound] private Label? expText;
    [Bound] private Label? expHeaderText;
    [Bound] private Label? TreeTitleText;
    [Bound] private Label? TreeProgressText;
    [Bound] private Label? TreeProgressTitleText;
    [Bound] private Label? imageChangeText;
    [Bound] private Label? bigBtnText;
    [Bound] private Slider? expGauge;
    [Bound] private Transform? sinRootObj;
    [Bound] private Transform? starRootObj;
    [Bound] protected Transform? skillRootObj;
    [Bound] protected SceneObject? imageChangeDisable;
    [Bound] protected SceneObject? imageChangeDisableBase;
    [Bound] protected SceneObject? fullScreenDisable;
    [Bound] private PushButton? bigButton;
    [Bound] protected PushButton? imageChangeButton;
    [Bound] protected PushButton? fullScreenButton;
    [Bound] private PushButton? cardBtn;
    [Bound] private Image? cardTypeImage;
    [Bound] private SceneObject? skillObj;
    [Bound] private SceneObject? skillObjVar;
    [Bound] private SceneObject? starObj;
    [Bound] private SceneObject? sinParamObj;
    [Bound] private SceneObject? movieStillObj;
    [Bound] private Sprite[] cartTypeTex = [];

    /// <summary>The card's title, which a guide's words stay off.</summary>
    public RectTransform? TitleRect => cardName?.RectTransform;

    protected CharaCardData? charaCardData;
    protected MemoryCardData? memoryCardData;
    protected bool isChara = true;
    /// <summary>
    /// Chooses the NoUser picture types in ViewInfo and has the rank put on the picture afterwards,
    /// so it must be set before the page is drawn.
    /// </summary>
    protected bool isRewardInfo;
    /// <summary>
    /// When false, the movie-still button stays hidden even for a card that has a still.
    /// </summary>
    protected bool isMovieStillBtn = true;
    /// <summary>
    /// Number of the picture on show, counted from 0. ViewInfo resets it from the card and
    /// ImageChange moves it on.
    /// </summary>
    protected int imageID;
    protected int layerSortNo;
    protected Action<ContactsBigScaleCardModal.BigScaleData>? bigImage;
    /// <summary>
    /// Attribute icons show GetAppeal when this is true and the card's Params when it is false.
    /// </summary>
    protected bool useTeamDataSin;
    /// <summary>
    /// Rarity from the master row, or 0 without one; it is handed on to the passive skill panels.
    /// </summary>
    protected int contactsRarity;
    /// <summary>
    /// This button and skillRect belong to the passive panel built by the latest ViewInfo that made
    /// one, so read them again after a redraw instead of keeping a copy.
    /// </summary>
    protected PushButton? skillLevelUpBtn;
    protected RectTransform? skillRect;

    /// <summary>
    /// The field of the other kind may still hold an earlier card, so isChara has to change
    /// together with the data, as the Init overloads do.
    /// </summary>
    private OwnedCardData? Shown => isChara ? charaCardData : memoryCardData;

    /// <summary>The performer of the card shown; 0 when there is none.</summary>
    protected int ShownCharaId => Master?.CharaId ?? 0;

    /// <summary>What the page reads of the card's master row, whichever kind it is.</summary>
    private CardMaster? Master => isChara
        ? charaCardData?.master_charaCard is { } chara
            ? new(chara.card_id, chara.chara_id, chara.card_name, chara.rarity, chara.is_movie_still, chara.passive_skill_name,
                [.. chara.passive_skill.Rows().Select(skill => skill.title)])
            : null
        : memoryCardData?.master_memoryCard is { } memory
            ? new(memory.card_id, memory.chara_id, memory.card_name, memory.rarity, memory.is_movie_still, memory.passive_skill_name,
                [.. memory.passive_skill.Rows().Select(skill => skill.title)])
            : null;

    /// <summary>
    /// The card, its kind and its rarity are stored before the parameterless Init runs, because
    /// that one ends by drawing the page from them.
    /// </summary>
    public virtual void Init(CharaCardData data, bool useTeamDataSin)
    {
        (charaCardData, this.useTeamDataSin, isChara) = (data, useTeamDataSin, true);
        contactsRarity = data.master_charaCard?.rarity ?? 0;
        Init();
    }

    public virtual void Init(MemoryCardData data, bool useTeamDataSin)
    {
        (memoryCardData, this.useTeamDataSin, isChara) = (data, useTeamDataSin, false);
        contactsRarity = data.master_memoryCard?.rarity ?? 0;
        Init();
    }

    public virtual void Init()
    {
        SetButtonListener(bigButton, Big);
        SetButtonListener(cardBtn, Big);
        SetButtonListener(imageChangeButton, ImageChange);
        SetButtonListener(fullScreenButton, MovieStill);
        cardL.SetMovieStillMarkAction(PressMovieStillMark);
        SetText(imageChangeText, LocalizeManager.Get("CONTACTS_IMAGE_CHANGE_BTN"));
        SetText(TreeProgressTitleText, LocalizeManager.Get("CONTACTS_ENHANCE_PROGRESS"));
        SetText(bigBtnText, LocalizeManager.Get("CONTACTS_BIG_BTN"));
        SetText(TreeTitleText, LocalizeManager.Get("CONTACTS_ENHANCE_TREE"));
        SetText(levelHeaderText, LocalizeManager.Get("CONTACTS_LEVEL_HEADER"));
        SetText(expHeaderText, LocalizeManager.Get("CONTACTS_EXP_HEADER"));
        ViewInfo();
    }

    public void SetBigImageAction(Action<ContactsBigScaleCardModal.BigScaleData>? action) => bigImage = action;

    /// <summary>
    /// Without a card it leaves the page untouched. Past that check the data field matching isChara
    /// is known to be set, which is what the null-forgiving operators below rely on.
    /// </summary>
    public virtual void ViewInfo()
    {
        if (Shown is not { } card)
        {
            return;
        }

        // Master builds a new record at each read, so it is read once and passed along.
        var master = Master;
        // Must come before the picture is drawn and before MovieStillBtnChange, as both use it.
        imageID = card.ImageNo;
        var type = (isChara, isRewardInfo) switch
        {
            (true, true) => CardLUI.Type.CharacterNoUser,
            (true, false) => CardLUI.Type.Character,
            (false, true) => CardLUI.Type.MemoryNoUser,
            (false, false) => CardLUI.Type.Memory,
        };
        cardL.Init(type, card.CardId, imageID);
        SetText(charaName, isChara ? "/" + LocalizeManager.Get($"CONTACTS_CHARA{master?.CharaId}") : "");
        SetText(cardName, master?.CardName);

        ShowAttributes(card);
        // Active and passive panels share this root, so it is cleared once here, before either is
        // added; clearing it inside ShowPassiveSkills would remove the active panel.
        DestroyChildren(skillRootObj);
        if (isChara)
        {
            ShowActiveSkill(charaCardData!);
        }

        ShowPassiveSkills(isChara ? charaCardData!.passive : memoryCardData!.passive, master);

        var (exp, nextExp, maxImage, progress, rank) = isChara
            ? (charaCardData!.charaCard.exp, charaCardData.charaCard.next_need_exp, charaCardData.charaCard.max_image_no,
                charaCardData.charaCard.unlock_progress, charaCardData.charaCard.rank)
            : (memoryCardData!.memoryCard.exp, memoryCardData.memoryCard.next_need_exp, memoryCardData.memoryCard.max_image_no,
                memoryCardData.memoryCard.unlock_progress, memoryCardData.memoryCard.rank);
        SetText(levelText, card.Level.ToString(CultureInfo.InvariantCulture));
        SetText(levelMaxText, "/" + card.maxLevel.ToString(CultureInfo.InvariantCulture));
        var gap = isChara ? " / " : "/";
        // next_need_exp is what is still missing, so the target is the sum: exp 1200 with 300 to
        // go reads "1,200 / 1,500", and the gauge stands at 1200 of 1500. The format still prints
        // a 0 for zero.
        SetText(expText, $"{exp:#,0}{gap}{exp + nextExp:#,0}");
        if (expGauge != null)
        {
            (expGauge.MaxValue, expGauge.Value) = (exp + nextExp, exp);
        }

        SetText(TreeProgressText, DialogText.Format("CONTACTS_ENHANCE_PROGRESS_NUM", progress.ToString(CultureInfo.InvariantCulture)));
        ShowStars(master?.Rarity ?? 0, rank);
        if (isRewardInfo && rank > 0)
        {
            // The picture is drawn from the master card, which has no rank; a card that the player holds lights the same stars on it
            // as in the row beside it.
            cardL.RankChange(rank);
        }

        // Picture 0 is the basic one, so a highest number of 1 already means two pictures to
        // choose from. Memory cards don't get this button, though their big view is still handed
        // ImageChange.
        var canChange = isChara && maxImage >= 1;
        // For a character the covers depend on the highest picture number available; for a memory
        // card they depend on the picture currently set.
        SetActive(imageChangeDisable, isChara ? maxImage < 1 : card.ImageNo < 1);
        SetActive(imageChangeDisableBase, isChara ? maxImage < 1 : card.ImageNo < 1);
        SetActive(imageChangeButton, canChange);
        if (imageChangeButton != null)
        {
            imageChangeButton.Interactable = canChange;
        }

        MovieStillBtnChange();
        // The array must hold exactly two sprites, character first and memory second; with any
        // other count the image is left as it is.
        if (cardTypeImage != null && cartTypeTex.Length == 2)
        {
            cardTypeImage.Sprite = cartTypeTex[isChara ? 0 : 1];
        }
    }

    /// <summary>
    /// Call this after imageID changes, since the still is looked up by picture. The button is
    /// shown if the master row has a still, but can be pressed only if the player's entry has
    /// is_get 1. The cover needs an entry with is_get 0, so a still with no entry at all leaves the
    /// button dead and uncovered.
    /// </summary>
    public virtual void MovieStillBtnChange()
    {
        SetActive(fullScreenButton, false);
        var master = Master;
        var collection = GetMovieStillCollectionId(master?.CardId ?? 0, imageID);
        var still = collection > 0
            ? DressupCollectionManager.GetDataFromCharaID(master?.CharaId ?? 0)?.MovieStillList.Rows().FirstOrDefault(entry => entry.id == collection)
            : null;
        if (fullScreenButton != null)
        {
            fullScreenButton.Interactable = still is { is_get: 1 };
        }

        if (isMovieStillBtn)
        {
            SetActive(fullScreenButton, master?.IsMovieStill == 1);
        }

        SetActive(fullScreenDisable, still is { is_get: 0 });
    }

    /// <summary>
    /// Any cardType other than Network.CardType.Character opens the tree as a memory card's.
    /// </summary>
    public virtual void GoEnhanceTree_Collection(int cardId, int cardType, int collectionId) =>
        EnhanceTreeOption.PlayEnhanceTree(cardId, cardType == (int)Network.CardType.Character, collectionId);

    /// <summary>
    /// Does nothing here, but is handed to the passive panels as their callback; an override in a
    /// derived page is what then runs.
    /// </summary>
    public virtual void SkillLevelUpModal()
    {
    }

    /// <summary>The movie still that goes with the card's picture: the first picture has the "before" stills, the second the "after" ones.</summary>
    public static int GetMovieStillCollectionId(int cardId, int imageId)
    {
        var master = ResponseCache.MetaGetData;
        var stills = master?.master_movie_still.list;
        // Stays 0 when nothing fits, which callers read as "no still".
        var matched = 0;
        foreach (var collection in (master?.master_collection.list).Rows().Where(row => row.card_id == cardId && row.collection_type == MovieStillCollection))
        {
            // With stills of type 2 and type 6 on a card, picture 0 finds the first and picture 1
            // the second, while picture 2 finds none. A collection without a still row gives null,
            // which fits neither range. The loop does not stop at a hit, so the last matching row
            // wins.
            var type = stills.FindRow(still => still.collection_id == collection.collection_id)?.movie_still_type;
            if ((imageId == 0 && type is >= 1 and <= 4) || (imageId == 1 && type is >= 5 and <= 8))
            {
                matched = collection.collection_id;
            }
        }

        return matched;
    }

    public static int[] GetCharaParam_UseTeamDataSin(CharaCardData data) => CardMUI.GetCharaParam_UseTeamDataSin(data);

    public static int[] GetMemoryParam_UseTeamDataSin(MemoryCardData data) => CardMUI.GetMemoryParam_UseTeamDataSin(data);

    public void Reload()
    {
        // Looks the card up again by the id of the owned row, not by card_id. If the lookup finds
        // nothing, the old data and the page stay as they are.
        switch (Shown)
        {
            case CharaCardData chara when GetCharaCardByID(chara.charaCard.id) is { } fresh:
                charaCardData = fresh;
                ViewInfo();
                break;
            case MemoryCardData memory when GetMemoryCardByID(memory.memoryCard.id) is { } fresh:
                memoryCardData = fresh;
                ViewInfo();
                break;
        }
    }

    public void Big()
    {
        if (Shown is not { } card)
        {
            return;
        }

        SePlayer.PlaySE(SeId.ShowPopup);
        // The big view gets this page's own ImageChange, so changing the picture there also moves
        // this page on. Without a bigImage action nothing follows the sound.
        bigImage?.Invoke(new ContactsBigScaleCardModal.BigScaleData
        {
            cardId = card.CardId,
            IsChara = isChara,
            imageId = card.ImageNo,
            rank = isChara ? charaCardData!.charaCard.rank : memoryCardData!.memoryCard.rank,
            sortingOrder = layerSortNo,
            imageChange = ImageChange,
        });
    }

    public void ImageChange()
    {
        OwnedCardRow? row = isChara ? charaCardData?.charaCard : memoryCardData?.memoryCard;
        if (row is { max_image_no: > 0 })
        {
            SePlayer.PlaySE(SeId.Select);
            // Goes up by one and wraps to 0 past the highest number: with max_image_no 1 the
            // pictures run 0, 1, 0.
            imageID = imageID + 1 <= row.max_image_no ? imageID + 1 : 0;
            // The held row takes the new number at once, without waiting for the request sent
            // below.
            row.image_no = imageID;
            cardL.Init(isChara ? CardLUI.Type.Character : CardLUI.Type.Memory, row.card_id, imageID);

            // The choice stands as shown: a failed request asks nothing of the player.
            StartRoutine(ContactsApiManager.CardSetImage(row.card_id, imageID));
        }

        // The other picture may go with another still, so the button is worked out again.
        MovieStillBtnChange();
    }

    /// <summary>The picture's movie-still mark answers as the still's button beside it does, while that button is there to press.</summary>
    private void PressMovieStillMark()
    {
        // Both checks are needed: MovieStillBtnChange sets Interactable even when isMovieStillBtn
        // keeps the button hidden.
        if (fullScreenButton is { Interactable: true } button && button.SceneObject.ActiveInHierarchy)
        {
            MovieStill();
        }
        else
        {
            CardViewBase.ExplainMovieStill();
        }
    }

    /// <summary>
    /// Ends in one of three ways: an owned still opens in its modal, a still not yet owned leads to
    /// its place in the enhance tree, and a card or picture without a still gives the sound alone.
    /// </summary>
    public void MovieStill()
    {
        if (Shown is not { } card || Master is not { } master)
        {
            return;
        }

        SePlayer.PlaySE(SeId.Select);
        // The collection stays 0 unless the master row says the card has a still, which also rules
        // out the tree branch below.
        var collection = master.IsMovieStill == 1 ? GetMovieStillCollectionId(master.CardId, card.ImageNo) : 0;
        var owned = DressupCollectionManager.GetDataFromCharaID(master.CharaId)?.MovieStillList.Rows()
            .Any(entry => entry.id == collection && entry.is_get == 1) == true;
        // If the modal template is missing or can't be instantiated, an owned still falls through
        // to the tree branch as well.
        if (owned && movieStillObj != null && Instantiate<ContactsMovieStillModal>(movieStillObj) is { } still)
        {
            SetActive(still, true);
            still.Init(master.CardId, isChara, master.CharaId, card switch { CharaCardData chara => chara.master_charaCard?.card_code ?? "", MemoryCardData memory => memory.master_memoryCard?.card_code ?? "", _ => "" }, ImageChange, null, null);
        }
        else if (collection != 0)
        {
            GoEnhanceTree_Collection(master.CardId, isChara ? 1 : 0, collection);
        }
    }

    /// <summary>
    /// The fields that both kinds of master row have in common, so that the code drawing names,
    /// stars and stills need not branch on the kind. PassiveTitles keeps the row order of the
    /// passive skills, and ShowPassiveSkills matches titles to skills by that order.
    /// </summary>
    private sealed record CardMaster(
        int CardId, int CharaId, string CardName, int Rarity, int IsMovieStill, string PassiveName, IReadOnlyList<string> PassiveTitles);

    /// <summary>Destroys what an earlier render made there; the hidden templates that may lie among them stay for the next.</summary>
    private static void DestroyChildren(Transform? root)
    {
        // The list is copied first, so that destroying children cannot disturb the enumeration.
        // Since inactive children are skipped, whatever a render creates must be set active, or it
        // would survive the next clearing and pile up.
        foreach (var child in root?.Children.Where(child => child.SceneObject.ActiveSelf).ToList() ?? [])
        {
            Destroy(child.SceneObject);
        }
    }

    private void ShowAttributes(OwnedCardData card)
    {
        // Runs before the template check, so old icons go even when no new ones can be made.
        DestroyChildren(sinRootObj);
        if (sinParamObj == null || sinRootObj == null)
        {
            return;
        }

        // Attributes are numbered 1 to 7, and Params is indexed by that number directly, so it
        // needs an entry at 7.
        for (var sin = 1; sin <= 7; sin++)
        {
            if (Instantiate<CardInfoAttrUIIcon>(sinParamObj, sinRootObj) is { } icon)
            {
                SetActive(icon, true);
                icon.Init(sin, useTeamDataSin ? card.GetAppeal(sin) : card.Params[sin]);
            }
        }
    }

    private void ShowActiveSkill(CharaCardData card)
    {
        // Instantiate stands last in the condition, so no panel is created unless the skill, the
        // template and the root are all there.
        if (card.active is not { } active || skillObj == null || skillRootObj == null
            || Instantiate<CardInfoSkillUI>(skillObj, skillRootObj) is not { } panel)
        {
            return;
        }

        SetActive(panel, true);
        PassiveSkillController.GetSkillIconNo(card.CardId, ActiveSkillTie, out var category, out var number, card);
        // The text of the passive_inActive skill is handed to the active skill's panel, or an
        // empty string if there is none.
        var suffix = card.passive_inActive?.passiveSkill?.long_info ?? "";
        panel.Init(active, category, number, suffix, card.master_charaCard?.active_skill_name ?? "", 0, SkillPanelMaxLevel);
    }

    private void ShowPassiveSkills(PassiveSkillData passive, CardMaster? master)
    {
        // An empty or null skill list draws no panel.
        if (passive.passiveSkillList is not { Length: > 0 } skills || skillRootObj == null)
        {
            return;
        }

        var titles = master?.PassiveTitles ?? [];
        var name = master?.PassiveName ?? "";
        CardInfoSkillUI? panel = null;
        // Two skills share one panel, which needs its own template; skills after the second are
        // not drawn. If that template is missing or the second entry is null, the branch below
        // shows the first skill alone.
        if (skills is [{ } first, { } second, ..] && skillObjVar != null)
        {
            // Titles fall back step by step: with two, each skill gets its own; with one, "A"
            // serves as ("A", "A"); with none, both take the card's passive skill name.
            var (name1, name2) = titles is [var one, ..] ? (one, titles.ElementAtOrDefault(1) ?? one) : (name, name);
            panel = Instantiate<CardInfoSkillUI>(skillObjVar, skillRootObj);
            panel?.Init([first, second], false, name1, name2, contactsRarity, passive.skillMaxLevel, SkillLevelUpModal);
        }
        else if (skills[0] is { } only && skillObj != null)
        {
            panel = Instantiate<CardInfoSkillUI>(skillObj, skillRootObj);
            panel?.Init(only, false, titles is [var one, ..] ? one : name, contactsRarity, passive.skillMaxLevel, SkillLevelUpModal);
        }

        if (panel != null)
        {
            SetActive(panel, true);
            (skillLevelUpBtn, skillRect) = (panel.getSkillBtn, panel.getRect);
        }
    }

    /// <summary>
    /// Makes as many stars as the rarity and passes true as the first argument for those up to the
    /// rank: rarity 5 with rank 3 gives three true and two false. The third argument is the same
    /// for the whole row and turns true when rank equals rarity. A rarity of 0, as without a master
    /// row, leaves the row empty.
    /// </summary>
    private void ShowStars(int rarity, int rank)
    {
        DestroyChildren(starRootObj);
        for (var i = 1; i <= rarity && starObj != null && starRootObj != null; i++)
        {
            if (Instantiate<CardInfoStarUI>(starObj, starRootObj) is { } star)
            {
                SetActive(star, true);
                star.Init(rank >= i, true, rank == rarity, CardInfoStarUI.starSize.s);
            }
        }
    }
}
