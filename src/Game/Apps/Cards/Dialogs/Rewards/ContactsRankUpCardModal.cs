/*
 * Plays a rank-up that has already been stored: Set reads the card's new rank and level cap and
 * works back to the old ones by subtracting the ranks gained. Init comes first, for the texts, the
 * button and the host that CloseProc runs on, then Set builds the old state and starts a routine
 * that waits for the dialog to become active. PlayAnimation starts the main clip, RankChange
 * switches card and slots to the new rank, and WaitEnd registers the back action when the clip is
 * over. CloseProc dismisses the dialog, removes the star copies and reports to the caller.
 */
using Common.Modal;
using EngineUtil;
using EngineUtil.Animation;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneContacts;

/// <summary>A card gains one or more ranks: its stars light, its level cap rises by ten a rank, and an item it brings shows its counts.</summary>
public sealed class ContactsRankUpCardModal : UIBase
{
    private const int CapPerRank = 10;
    private const string StarOn = "Contacts/icon_star/Rank_On";
    private const string StarOnMax = "Contacts/icon_star/Rank_On_Max";
    private const string StarOff = "Contacts/icon_star/Rank_Off";

    [Bound] private Label? titleText;
    [Bound] private Label? levelInfoText;
    [Bound] private Label? levelNumText_before;
    [Bound] private Label? levelNumText_after;
    [Bound] private Label? itemInfoText;
    [Bound] private Label? itemNumText_before;
    [Bound] private Label? itemNumText_after;
    [Bound] private Label? btnText;
    [Bound] private PushButton? btn;
    [Bound] private RawImage? itemIcon_before;
    [Bound] private RawImage? itemIcon_after;
    [Bound] private Image? onImage;
    [Bound] private Transform[] starRootObj = [];
    [Bound] private SceneObject? starObj;
    [Bound] private Transform? cardRootObj;
    [Bound] private SceneObject? cardPrefab;
    [Bound] private SceneObject? itemObj;
    [Bound] private AnimationInOut? anim;
    [Bound] private ContactsRankUpCardAnim? anim_rankup;
    [Bound] private ClipPlayer? anim_star;
    [Bound] private CanvasGroup? animCanvasGroup;
    [Bound] private ModalBlur? blur;

    private Action? closeAction;
    private UIBase? host;
    private CardLUI? card;
    private int rank = -1;
    private int maxRank = -1;
    /// <summary>
    /// Copies made when several ranks are gained at once; empty when a single rank uses starObj
    /// itself, which is how RankChange tells the two cases apart.
    /// </summary>
    private readonly List<SceneObject> starObjs = [];

    public int Rank => rank;

    public void Init(Action? endAction, UIBase routineHost)
    {
        (closeAction, host) = (endAction, routineHost);
        SetActive(starObj, false);
        anim_rankup?.Init(RankChange);
        SetText(titleText, LocalizeManager.Get("CONTACTS_CARD_RANK_UP_TITLE"));
        SetText(levelInfoText, LocalizeManager.Get("CONTACTS_CARD_LEVEL_MAX_UP"));
        SetText(btnText, LocalizeManager.Get("CONTACTS_OK_BTN"));
        SetButtonListener(btn, Close);
    }

    /// <summary>Star number k, counted from 1, stands in slot Length - k.</summary>
    public static int SlotOf(int star, int slots) => slots - star;

    /// <summary>
    /// The ranks held before this one stand lit in their slots, beside the stars that light now; the rest stay dark, and a slot past
    /// the card's highest rank is not shown, as the card shows no star there. Lit in the colour of the highest rank once the card
    /// reaches it, as the card's own stars are.
    /// </summary>
    private void LightReachedSlots(int reached, string lit)
    {
        for (var slot = 0; slot < starRootObj.Length; slot++)
        {
            var star = starRootObj.Length - slot;
            // An unknown highest rank, 0 or less, leaves every slot showing. With five slots and a
            // highest rank of 4, only slot 0, which is star 5, is hidden.
            SetActive(starRootObj[slot], maxRank <= 0 || star <= maxRank);
            if (starRootObj[slot] is { ChildCount: > 0 } root && root.GetChild(0).GetComponent<Image>() is { } picture)
            {
                SetSprite(picture, Resources.Load<Sprite>(star <= reached ? lit : StarOff));
            }
        }
    }

    public void Set(int cardId, bool isChara, CardTree.Tree.Reward? reward, int addRank, int subItemCount)
    {
        // Clears what an earlier Set left behind. Copies that stayed in the list would make a
        // following single rank-up look like a multiple one to RankChange.
        DestroyStars();
        if (card != null)
        {
            Destroy(card.SceneObject);
        }

        card = cardPrefab != null ? Instantiate<CardLUI>(cardPrefab, cardRootObj) : null;
        SetActive(card, true);
        // The stored data already holds the new rank and cap. A card that isn't found gives 0 for
        // rank, cap and highest rank.
        OwnedCardData? owned = isChara ? CardDataManager.GetCharaCardByCardID(cardId) : CardDataManager.GetMemoryCardByCardID(cardId);
        var cap = owned?.maxLevel ?? 0;
        rank = owned switch
        {
            CardDataManager.CharaCardData chara => chara.charaCard.rank,
            CardDataManager.MemoryCardData memory => memory.memoryCard.rank,
            _ => 0,
        };
        maxRank = owned?.BaseRarity ?? 0;
        card?.Init(isChara ? CardLUI.Type.Character : CardLUI.Type.Memory, cardId, -1, host, -1, false, true);
        // Card and slots start at the old rank, so that the change can be seen when RankChange
        // runs. From rank 4 with addRank 2, stars 1 and 2 are lit at first.
        card?.RankChange(rank - addRank);
        LightReachedSlots(rank - addRank, StarOn);
        if (addRank > 1)
        {
            SetActive(starObj, false);
            // Goes through the gained stars only: rank 4 with addRank 2 gives stars 3 and 4, which
            // in five slots are slots 2 and 1. A star whose slot falls outside the array gets no
            // copy.
            for (var star = rank - addRank + 1; star <= rank; star++)
            {
                var slot = SlotOf(star, starRootObj.Length);
                if (starObj != null && slot >= 0 && slot < starRootObj.Length)
                {
                    var copy = Instantiate(starObj, starRootObj[slot]);
                    SetActive(copy, true);
                    starObjs.Add(copy);
                }
            }

            // Started after the loop, because the routine plays the clip of each copy in starObjs.
            ModalManager.StartRoutineByInstance(WaitAnimMulti(isChara));
        }
        else
        {
            var slot = SlotOf(rank, starRootObj.Length);
            if (starObj != null && slot >= 0 && slot < starRootObj.Length)
            {
                // The one star object is moved rather than copied, so it may still sit in the slot
                // of an earlier Set. It takes the new slot's local space and is then centred on
                // its anchor.
                starObj.Transform.SetParent(starRootObj[slot], false);
                if (starObj.Transform is RectTransform rect)
                {
                    rect.AnchoredPosition = Vector2.Zero;
                }

                SetActive(starObj, true);
            }

            ModalManager.StartRoutineByInstance(WaitAnim(isChara));
            // The star begins in the ordinary colour, also when this is the highest rank;
            // RankChange puts in the final picture.
            SetSprite(onImage, Resources.Load<Sprite>(StarOn));
        }

        // A cap of 60 after two ranks reads 40 before and 60 after.
        SetText(levelNumText_before, string.Format(LocalizeManager.Get("CONTACTS_LEVEL_UP_TEXT"), (cap - (CapPerRank * addRank)).ToString("#,0")));
        SetText(levelNumText_after, string.Format(LocalizeManager.Get("CONTACTS_LEVEL_UP_TEXT"), cap.ToString("#,0")));
        ShowItem(reward, subItemCount);
        if (animCanvasGroup != null)
        {
            // Brings the group back to full opacity and height 0 for each showing, leaving X and Z
            // as they are.
            animCanvasGroup.Alpha = 1;
            var at = animCanvasGroup.Transform.LocalPosition;
            animCanvasGroup.Transform.LocalPosition = new Vector3(at.X, 0, at.Z);
        }
    }

    private void ShowItem(CardTree.Tree.Reward? reward, int subItemCount)
    {
        SetActive(itemObj, reward != null);
        if (reward == null)
        {
            return;
        }

        var item = ItemDataManager.Get(reward.item_id);
        var total = ItemDataManager.TotalCountByItemId(reward.item_id);
        SetText(itemInfoText, string.Format(LocalizeManager.Get("CONTACTS_RANK_UP_ITEM_GET"), item?.MasterData?.title ?? "", reward.get_count));
        // The held total already includes the reward, so it is taken off again for the earlier
        // count. subItemCount comes off both numbers: a total of 10 with subItemCount 2 and
        // get_count 3 reads 5 before and 8 after.
        SetText(itemNumText_before, (total - subItemCount - reward.get_count).ToString("#,0"));
        SetText(itemNumText_after, (total - subItemCount).ToString("#,0"));
        if (item?.MasterData?.ItemHeaderIconPath is { } path)
        {
            GeneralImageManager.Load(path, itemIcon_before);
            GeneralImageManager.Load(path, itemIcon_after);
        }
    }

    /// <summary>
    /// Both ways play on the same anim whose end WaitEnd waits for before it registers the back
    /// action.
    /// </summary>
    public void PlayAnimation(bool bMulti)
    {
        if (bMulti)
        {
            anim?.Play("RackUp_All");
        }
        else
        {
            anim?.In();
        }
    }

    /// <summary>The moment the new stars light.</summary>
    public void RankChange()
    {
        card?.RankChange(rank);
        // Reaching the highest rank recolours every lit star, the earlier ones included, because
        // LightReachedSlots paints all slots with the same picture.
        var lit = rank == maxRank ? StarOnMax : StarOn;
        LightReachedSlots(rank, lit);
        var sprite = Resources.Load<Sprite>(lit);
        if (starObjs.Count == 0)
        {
            SetSprite(onImage, sprite);
            return;
        }

        foreach (var star in starObjs)
        {
            // Each copy holds its picture at this path below its root; a copy without it is passed
            // over.
            SetSprite(star.Transform.Find("Anim/Rank_On")?.GetComponent<Image>(), sprite);
        }
    }

    /// <summary>
    /// Runs on the host when there is one, so the closing routine doesn't depend on this dialog to
    /// carry it.
    /// </summary>
    public void Close() => (host ?? this).StartRoutine(CloseProc());

    private IEnumerator WaitAnim(bool isChara)
    {
        // Set may run before the dialog is shown, so the star clip waits for it to be active. The
        // routine is run by ModalManager and can outlast the dialog, hence the check of this on
        // each pass.
        while (this != null && !SceneObject.ActiveInHierarchy)
        {
            yield return null;
        }

        anim_star?.Play(isChara ? "RankUp_Star" : "RankUp_Star2");
        yield return WaitEnd();
    }

    private IEnumerator WaitAnimMulti(bool isChara)
    {
        while (this != null && !SceneObject.ActiveInHierarchy)
        {
            yield return null;
        }

        foreach (var star in starObjs)
        {
            star.GetComponentInChildren<ClipPlayer>()?.Play(isChara ? "RankUp_Star3" : "RankUp_Star4");
        }

        yield return WaitEnd();
    }

    private IEnumerator WaitEnd()
    {
        while (this != null && anim != null && anim.IsPlaying)
        {
            yield return null;
        }

        // Back leads to Close only from here on, and only if the dialog is still showing when the
        // clip ends.
        if (this != null && SceneObject.ActiveInHierarchy)
        {
            BackButtonManager.SetBackAction(Close);
        }
    }

    private IEnumerator CloseProc()
    {
        yield return ModalBlur.Dismiss(blur, anim);

        // The copies go after the dismissal has finished, so they stay visible while the dialog
        // leaves. The caller's action comes last and finds the list already empty.
        DestroyStars();
        closeAction?.Invoke();
    }

    private void DestroyStars()
    {
        // Skips copies that no longer exist, for instance when their slot was destroyed with them.
        foreach (var star in starObjs.Where(star => star != null))
        {
            Destroy(star);
        }

        starObjs.Clear();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Held true for as long as the dialog is enabled; OnDisable must set it back, as it is a
        // static flag shared with other screens.
        BackButtonManager.BackStop = true;
    }

    protected override void OnDisable()
    {
        BackButtonManager.DelItemBackAction(Close);
        BackButtonManager.BackStop = false;
        base.OnDisable();
    }
}
