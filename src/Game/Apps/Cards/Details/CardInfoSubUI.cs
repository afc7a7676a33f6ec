/*
 * Shows one character or memory card as a page and starts what its buttons lead to. isChara
 * chooses which of charaCardData and memoryCardData is in use. Init and SetData, the latter for a
 * swipe, both end in ViewInfo, which sets the buttons from the card's level, level limit and rank.
 * OnFrame then follows campaigns and the birthday event, which can change while the page is up,
 * and makes room for their marks. The tree is opened through contactsUI and the dialogs through
 * modalUI, both stored by Bind; dialogs get a callback that refreshes the page.
 */
using MIRLAK.SplashScreen;
using MIRLAK.SceneHome.App;
using MIRLAK.Data;
using EngineUtil;
using MIRLAK.Common.Loading;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Util.Sound;
using static MIRLAK.Data.CardDataManager;

namespace MIRLAK.SceneContacts;

/// <summary>
/// One page of the card app's details, with what can be done with the card: its tree, level-up or the release of its level limit, its
/// skill and its costume. The details screen holds two of these and slides between them.
/// </summary>
public sealed class CardInfoSubUI : CardInfoUIBase
{
    [Bound] private Label? levelUpText;
    [Bound] private Label? TreeBtnText;
    [Bound] private Label? dressUpText;
    [Bound] private SceneObject? levelupDisable;
    [Bound] private SceneObject? levelupDisableBase;
    [Bound] private RectTransform? tutorialStatusRect;
    [Bound] private RectTransform? tutorialTreeRect;
    [Bound] private PushButton? EnhanceTreeButton;
    [Bound] private PushButton? levelUpButton;
    [Bound] private PushButton? dressUpButton;
    [Bound] private CardInfoLimitScrollRect? limitScrollRect;
    [Bound] private PushButton? buttonLvLimitExceeded;
    [Bound] private Label? buttonLvLimitExceededText;
    [Bound] private ContactsBirthdayMarkUI? birthdayLvUp;
    [Bound] private DiscountMark? discountMark;
    [Bound] private DiscountMark? discountMarkLvUp;
    [Bound] private LayoutGroup? layoutGroup;

    /// <summary>
    /// Top padding of the button column: 10 with no mark, 40 under the discount mark, 23 under the
    /// birthday mark. With either mark showing, the level-up button also moves from 89 to 74.
    /// </summary>
    private const float PlainTop = 10;
    private const float DiscountTop = 40;
    private const float BirthdayTop = 23;
    private const float LevelUpPlainY = 89;
    private const float LevelUpMarkedY = 74;

    /// <summary>
    /// Last frame's answers, so that OnFrame sets a mark up only when its event opens or closes.
    /// ViewInfo puts the two campaign flags back to false, which makes a running campaign count as
    /// newly opened on the next frame.
    /// </summary>
    private bool bCampaignOpenPrevFrame;
    private bool bBirthdayPrevFrame;
    private bool bCampaignOpenPrevFrameLvUp;

    private ContactsUI? contactsUI;
    private ContactsModalUI? modalUI;
    private Action<int, bool>? headerJokerAct;

    /// <summary>Run once the skill dialog has been asked for; the card lesson waits on it.</summary>
    public Action? openSkillLevelUpModalAct;

    /// <summary>
    /// Kept beside the card data, and used in its place when no owned card was found for the
    /// number.
    /// </summary>
    public int cardId { get; private set; }

    /// <summary>Whether this is the page in view, whose level-up Space and Enter press; the other waits beside it for a swipe.</summary>
    public bool isMain
    {
        get;
        set
        {
            field = value;
            // Inactive ones are included because a page that left the view has switched its own
            // off; without them they could not be switched on again.
            foreach (var finger in GetComponentsInChildren<KeyFinger>(includeInactive: true))
            {
                finger.SceneObject.SetActive(value);
            }
        }
    }

    public bool IsChara => isChara;

    public RectTransform? tutorialStatus => tutorialStatusRect;

    public RectTransform? tutorialTree => tutorialTreeRect;

    public RectTransform? tutorialSkill => skillRect;

    /// <summary>
    /// Null when the button is not bound; the lesson then goes on without pointing at it. The same
    /// holds for the tree's button below.
    /// </summary>
    public RectTransform? tutorialSkillButtonRect => skillLevelUpBtn?.Transform as RectTransform;

    public RectTransform? tutorialEnhanceTreeButtonRect => EnhanceTreeButton?.Transform as RectTransform;

    public CardInfoLimitScrollRect? scroll => limitScrollRect;

    /// <summary>
    /// The owned card in use, or null when the lookup for this kind found none.
    /// </summary>
    private OwnedCardData? Card => isChara ? charaCardData : memoryCardData;

    public void Init(CharaCardData data, ContactsUI contacts, ContactsModalUI? modal, DragRelay? eventTrigger, Action<int, bool>? headerJoker)
    {
        (contactsRarity, headerJokerAct, cardId) = (data.master_charaCard?.rarity ?? 0, headerJoker, data.CardId);
        // The rarity, the header callback and cardId are set before this call because drawing the
        // page reads them. Rarity is 0 when the card has no master data.
        Init(data, false);
        Bind(contacts, modal, eventTrigger);
    }

    public void Init(MemoryCardData data, ContactsUI contacts, ContactsModalUI? modal, DragRelay? eventTrigger, Action<int, bool>? headerJoker)
    {
        (contactsRarity, headerJokerAct, cardId) = (data.master_memoryCard?.rarity ?? 0, headerJoker, data.CardId);
        Init(data, false);
        Bind(contacts, modal, eventTrigger);
    }

    /// <summary>
    /// Connects the buttons and fills in their words, then draws the card. The card fields must be
    /// set by now, as ViewInfo reads them.
    /// </summary>
    public override void Init()
    {
        base.Init();
        ResetSkillRoot();
        SetButtonListener(EnhanceTreeButton, OpenTree);
        SetButtonListener(levelUpButton, LevelUpButton);
        SetButtonListener(dressUpButton, DressUp);
        SetText(dressUpText, LocalizeManager.Get("CONTACTS_DRESSUP_BTN"));
        SetText(TreeBtnText, LocalizeManager.Get("CONTACTS_ENHANCE_TREE_BTN"));
        SetText(levelUpText, LocalizeManager.Get("CONTACTS_LEVELUP_BTN"));
        SetText(buttonLvLimitExceededText, LocalizeManager.Get("CONTACTS_RELEASE_LEVELCAP"));
        SetButtonListener(buttonLvLimitExceeded, () =>
        {
            SePlayer.PlaySE(SeId.ShowPopup);
            LevelLimitExceeded();
        });
        ViewInfo();
    }

    /// <summary>Turns the page to another card, as a swipe does.</summary>
    public void SetData(int cardId, bool isChara)
    {
        this.cardId = cardId;
        this.isChara = isChara;
        // The request for the card being left is cancelled before the new one is asked for, so
        // quick swipes do not pile up tree requests.
        StartRoutine(ContactsApiManager.CardGetTreeCancel());
        StartRoutine(ContactsApiManager.CardGetTree(cardId, false));
        // The other kind's data is set to null, so nothing of the previous card remains when a
        // swipe goes from a character card to a memory card.
        charaCardData = isChara ? GetCharaCardByCardID(cardId) : null;
        memoryCardData = isChara ? null : GetMemoryCardByCardID(cardId);
        // The patterns also fail on null data, so a card that was not found sends nothing. The
        // flag is cleared locally at once, so swiping back does not report the card again.
        if (charaCardData is { charaCard.new_flag: 1 } || memoryCardData is { memoryCard.new_flag: 1 })
        {
            StartRoutine(ContactsApiManager.CardSelect(cardId));
            if (charaCardData != null)
            {
                charaCardData.charaCard.new_flag = 0;
            }

            if (memoryCardData != null)
            {
                memoryCardData.memoryCard.new_flag = 0;
            }
        }

        // Falls to 0 when the card or its master data is missing.
        contactsRarity = (isChara ? charaCardData?.master_charaCard?.rarity : memoryCardData?.master_memoryCard?.rarity) ?? 0;
        ResetSkillRoot();
        ViewInfo();
    }

    public override void ViewInfo()
    {
        base.ViewInfo();
        InitDiscount(discountMark, 0);
        (bCampaignOpenPrevFrame, bCampaignOpenPrevFrameLvUp) = (false, false);
        // Both level-up marks start hidden. The birthday mark may be set again at the end of this
        // method, the discount mark by OnFrame on a later frame.
        SetActive(birthdayLvUp, false);
        SetActive(discountMarkLvUp, false);
        if (isChara && charaCardData is { } chara)
        {
            // max_image_no decides the button: at 0 it leads to the tree, at 2 or more it changes
            // the picture. At 1 the listener is ImageChange too, but the look and state given by
            // the base class are kept.
            SetButtonListener(imageChangeButton, chara.charaCard.max_image_no < 1 ? TreeImageChoice : ImageChange);

            // A card without a second picture keeps the button: it leads to the tree, where pictures are opened.
            if (chara.charaCard.max_image_no != 1)
            {
                SetActive(imageChangeButton, true);
                SetButtonInteractable(imageChangeButton, true);
                SetActive(imageChangeDisable, false);
                SetActive(imageChangeDisableBase, false);
            }
        }

        var (rest, level, maxLevel, rank, rarity) = Card switch
        {
            CharaCardData c => (c.charaCard.exceed_rest_num, c.charaCard.level, c.charaCard.max_level, c.charaCard.rank, c.master_charaCard?.rarity ?? -1),
            MemoryCardData m => (m.memoryCard.exceed_rest_num, m.memoryCard.level, m.memoryCard.max_level, m.memoryCard.rank, m.master_memoryCard?.rarity ?? -1),
            _ => (0, 0, 0, 0, -1),
        };
        // Releases count only once rank has reached rarity. With rarity 3, rank 3, one release
        // left and level 40 of 40, the release button replaces level-up; at rank 2 the count is 0
        // and level-up stays, but disabled. Missing master data gives rarity -1, which a rank of 0
        // or more does not match.
        var releases = rank == rarity ? rest : 0;
        // Having no card counts as being at the maximum, which keeps level-up disabled.
        var atMax = Card is null || level == maxLevel;
        // Only the page in view speaks to the header, or the page waiting beside it would
        // overwrite the joker with its own card's. isMain therefore has to be set before the page
        // is drawn.
        if (isMain && rarity >= 0)
        {
            headerJokerAct?.Invoke(rarity, isChara && charaCardData?.master_charaCard?.IsAnim() == true);
        }

        // The release and level-up buttons share one place, so exactly one of them is activated
        // below.
        var release = Card is not null && releases >= 1 && atMax;
        SetActive(buttonLvLimitExceeded, release);
        SetButtonInteractable(buttonLvLimitExceeded, release);
        SetActive(levelUpButton, !release);
        SetActive(levelupDisable, !release && atMax);
        SetActive(levelupDisableBase, !release && atMax);
        SetButtonInteractable(levelUpButton, !release && !atMax);
        // The birthday mark belongs to level-up, so it stays hidden while the release button is
        // offered.
        if (!release && CardCampaignDataManager.IsLvUpRelease())
        {
            birthdayLvUp?.Set();
        }
    }

    /// <summary>Shows the badge for the card, or hides it when it has nothing to tell.</summary>
    private void InitDiscount(DiscountMark? mark, int campaignType)
    {
        if (mark == null)
        {
            return;
        }

        // cardId must already be that of the new card, because the mark works out from it whether
        // it has something to show.
        mark.Init(false, cardId, campaignType, true);
        if (!mark.IsActiveView)
        {
            SetActive(mark, false);
        }
    }

    protected override void OnFrame()
    {
        // The padding the last frame ended with, compared at the end to see whether the column
        // needs a new layout.
        var top = layoutGroup?.Padding.Top ?? 0;
        if (layoutGroup != null)
        {
            // Put back to plain each frame and raised again below if a mark is showing, so the
            // column also recovers when a mark was hidden elsewhere. With a lasting discount mark
            // it goes 40, 10, 40 and ends unchanged; once the mark is gone it ends at 10 and is
            // laid out anew.
            layoutGroup.Padding = layoutGroup.Padding with { Top = PlainTop };
            MoveLevelUp(LevelUpPlainY);
        }

        var birthdayOpen = UserBirthdayEventDataManager.IsOpenUserBirthdayEventWidthDate;
        // True only in the frame where the event opens or closes.
        var birthdayChanged = birthdayOpen != bBirthdayPrevFrame;
        bBirthdayPrevFrame = birthdayOpen;
        // Until a card has been set there is nothing to ask the campaigns about.
        if (cardId != 0)
        {
            var campaignOpen = CardCampaignDataManager.IsOpenNow();
            if (discountMark != null && campaignOpen != bCampaignOpenPrevFrame)
            {
                InitDiscount(discountMark, 0);
            }

            bCampaignOpenPrevFrame = campaignOpen;
            // The level-up marks are followed only while the release button is hidden. Until then
            // the previous value stands still, so a campaign that opened meanwhile is still
            // noticed afterwards.
            if ((buttonLvLimitExceeded == null || !buttonLvLimitExceeded.SceneObject.ActiveSelf) && CardCampaignDataManager.IsLvUpRelease())
            {
                var goldOpen = CardCampaignDataManager.IsOpenNow((int)CampaignType.CardTreeGold);
                if (goldOpen != bCampaignOpenPrevFrameLvUp)
                {
                    InitDiscount(discountMarkLvUp, (int)CampaignType.CardTreeGold);
                }

                bCampaignOpenPrevFrameLvUp = goldOpen;
                if (birthdayChanged)
                {
                    birthdayLvUp?.Set();
                }
            }

            if (layoutGroup != null)
            {
                // If both marks are showing, the discount mark wins and the padding is 40, not 23.
                var marked = discountMarkLvUp != null && discountMarkLvUp.SceneObject.ActiveSelf ? DiscountTop
                    : birthdayLvUp != null && birthdayLvUp.SceneObject.ActiveSelf ? BirthdayTop
                    : (float?)null;
                if (marked is { } padded)
                {
                    layoutGroup.Padding = layoutGroup.Padding with { Top = padded };
                    MoveLevelUp(LevelUpMarkedY);
                }

                // A column whose top changed is laid out anew.
                if (layoutGroup.Padding.Top != top)
                {
                    // Switching the group off and on makes it arrange its children again with the
                    // new padding.
                    layoutGroup.Enabled = false;
                    layoutGroup.Enabled = true;
                }
            }
        }
    }

    /// <summary>
    /// Changes only the height; the button's horizontal position is kept.
    /// </summary>
    private void MoveLevelUp(float y)
    {
        if (levelUpButton?.Transform is RectTransform rect)
        {
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };
        }
    }

    public override void MovieStillBtnChange()
    {
        base.MovieStillBtnChange();
        // Set after the base method, so that on this page full screen stays available whatever the
        // base decided.
        SetButtonInteractable(fullScreenButton, true);
        SetActive(fullScreenDisable, false);
    }

    public override void GoEnhanceTree_Collection(int cardId, int cardType, int collectionId)
    {
        // The collection and the card go into EnhanceTreeOption before the tree is opened, since
        // that is how the choice is handed over. The cardId argument is used only when the page
        // holds no owned card.
        EnhanceTreeOption.collectionId = collectionId;
        EnhanceTreeOption.cardData.SetDataByCardId(Card?.CardId ?? cardId, isChara);
        contactsUI?.EnhanceTreeView();
    }

    public override void SkillLevelUpModal()
    {
        var id = Card?.CardId ?? cardId;
        // Once the dialog calls back, the card is looked up again by its number, so the page shows
        // the raised skill and not the data it held before.
        modalUI?.OpenSkillLevelUpModal(id, isChara, () =>
        {
            charaCardData = isChara ? GetCharaCardByCardID(id) : null;
            memoryCardData = isChara ? null : GetMemoryCardByCardID(id);
            ViewInfo();
        });
        openSkillLevelUpModalAct?.Invoke();
    }

    /// <summary>Opens the level-limit dialog again from the last answer about the card's limits.</summary>
    public void OpenLevelLimitExceedModal()
    {
        // With no answer cached, the dialog is opened with null for both parts.
        var cached = ResponseCache.CardGetExceed;
        modalUI?.OpenLevelLimitExceedModal(cached?.card_exceed, cached?.target_access, Reload);
    }

    /// <summary>For the card lesson: level-up always off, the tree and the skill only while the lesson does not point at them.</summary>
    public void TutorialStopBtn(bool isStop) => TutorialLeaveOpen(!isStop, !isStop);

    /// <summary>
    /// Leaves the lesson's buttons open, or shut and looking it, one by one: the tree's while the lesson leads there, the skill's while
    /// it leads to the raise. Level up stays shut throughout.
    /// </summary>
    public void TutorialLeaveOpen(bool tree, bool skill)
    {
        // ViewInfo sets this button again from the card's level, so the lesson has to repeat the
        // call after the page has been redrawn.
        SetButtonInteractable(levelUpButton, false);
        SetButtonInteractable(EnhanceTreeButton, tree);
        SetButtonInteractable(skillLevelUpBtn, skill);
    }

    private void Bind(ContactsUI contacts, ContactsModalUI? modal, DragRelay? eventTrigger)
    {
        (contactsUI, modalUI) = (contacts, modal);
        bigImage = modal != null ? modal.BigImage : null;
        // Without a relay, the scroll view keeps the one it already has.
        if (eventTrigger != null)
        {
            limitScrollRect?.SetEventTrigger(eventTrigger);
        }
    }

    /// <summary>The skills are shown from their start again: the list is scrolled back to its top.</summary>
    private void ResetSkillRoot()
    {
        if (limitScrollRect != null)
        {
            // Movement is stopped first, as leftover momentum would carry the list away from the
            // top again. A normalized position of 1 is the top.
            limitScrollRect.StopMovement();
            limitScrollRect.VerticalNormalizedPosition = 1;
        }
    }

    private void OpenTree()
    {
        SePlayer.PlaySE(SeId.DecideSmall);
        EnhanceTreeOption.cardData.SetDataByCardId(Card?.CardId ?? cardId, isChara);
        contactsUI?.EnhanceTreeView();
    }

    private void TreeImageChoice()
    {
        // The flag is raised before the tree opens, so that it can already be read there;
        // ContactsUI lowers it when details are shown again.
        contactsUI?.ChangeIllustButtonTap();
        OpenTree();
    }

    private void LevelUpButton()
    {
        SePlayer.PlaySE(SeId.ShowPopup);
        // Tests the card itself and not the button's state, so a press at the maximum level sends
        // no request.
        if (Card is { } card && card.Level != card.maxLevel)
        {
            StartRoutine(LevelUpProc(card));
        }
    }

    private IEnumerator LevelUpProc(OwnedCardData card)
    {
        LoadingManager.SetSimpleLoading(true);
        var api = new CardGetLvInfo();
        api.Post.card_id = card.CardId;
        yield return api.Send(QueueType.SyncQueue);
        // Taken down before the result is looked at, so a failed request does not leave the
        // loading sign up.
        LoadingManager.SetSimpleLoading(false);
        // Both the sending and the server's verdict must have succeeded; otherwise no dialog opens
        // and the page stays as it was.
        if (api.Status == Status.Success && api.Verdict == AppStatus.Success)
        {
            modalUI?.LevelUpModal(RowId(card), isChara, Reload, api.Response.card_lv);
        }
    }

    /// <summary>
    /// The dialog takes the id of the owned record, while the request above takes CardId. Without a
    /// card of either kind it is 0.
    /// </summary>
    private static int RowId(OwnedCardData card) => card switch
    {
        CharaCardData chara => chara.charaCard.id,
        MemoryCardData memory => memory.memoryCard.id,
        _ => 0,
    };

    private void LevelLimitExceeded()
    {
        // A missing card or a number of 0 or less ends here, before a request is made.
        if (Card is not { CardId: > 0 } card)
        {
            return;
        }

        StartRoutine(ExceedProc(card.CardId));
    }

    private IEnumerator ExceedProc(int id) => ContactsModalUI.FetchLevelLimitExceed(modalUI, id, Reload);

    private void DressUp()
    {
        SePlayer.PlaySE(SeId.ShowPopup);
        // The character has to be chosen before the scene is loaded, so that the choice is already
        // there when it starts.
        SceneVidivozu.SceneVidivozu.Preselect(ShownCharaId);
        AppSceneManager.LoadAppScene(SceneId.SceneVidivozu, SplashScreenManager.TextureType.VIDIVOZU);
    }
}
