/*
 * Lets the player choose a target level for a card's skills and see the skills before and after
 * with the item cost. Set reads the card's skills and cost item, and every change of target goes
 * through SetUpLevel, which clamps it and refreshes the texts, the cost and the buttons. BtnProc
 * checks the items held and passes the choice to openCheck; LevelUp later plays the rise and reads
 * the card again for its new level. Init must come first, as it stores the host of the routines
 * and starts CheckItem, which redraws the cost when the item count changes.
 */
using EngineUtil.Animation;
using System.Globalization;
using Common.Modal;
using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Common.Tab;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Tutorial;
using MIRLAK.Util.Sound;
using static MIRLAK.Data.CardDataManager;

namespace MIRLAK.SceneContacts;

/// <summary>
/// Raises the shared level of a card's passive skills with skill items: the target level, the skills before and after, the items it takes,
/// and on to the confirmation. The dialog stays open at the new level once the card has risen.
/// </summary>
public sealed partial class ContactsSkillLevelUpModal : UIBase
{
    /// <summary>
    /// ShowCost writes the cost in this red when the player holds too few items: a need of 1200
    /// appears as a red 1,200.
    /// </summary>
    private const string lackItemFormat = "<color=#ff0000>{0:#,0}</color>";
    /// <summary>
    /// AfterText wraps a value in this colour when it differs from the one at the current level.
    /// </summary>
    private const string valueChangeFormat = "<color=#FF00D7>{0:#,0}</color>";
    private const string LevelUpClip = "LevelUp_Card";
    /// <summary>
    /// This rarity and the next are the only ones with an item cost in ItemsPerLevel; others come
    /// out as 0.
    /// </summary>
    private const int SuperRare = 4;
    private const int UltraRare = 5;

    [Bound] private CardLUI? cardL;
    [Bound] private Label? titleText;
    [Bound] private Label? skillsInfoText;
    [Bound] private Label? costItemInfo;
    [Bound] private Label? costItemNum;
    [Bound] private Label? beforeLv;
    [Bound] private Label? afterLv;
    [Bound] private Label? beforeSkill;
    [Bound] private Label? afterSkill;
    [Bound] private RawImage? jokerIcon;
    [Bound] private Label? skillName_one;
    [Bound] private RawImage? skillIcon_one;
    [Bound] private SceneObject? skillNameObj_one;
    [Bound] private SceneObject? tabRoot;
    [Bound] private TabToggle[] skillTab = [];
    [Bound] private RawImage[] skillIcons = [];
    [Bound] private Label[] skillTabText = [];
    [Bound] private PushButton? btn;
    [Bound] private PushButton? closeBtn;
    [Bound] private PushButton? btnMax;
    [Bound] private PushButton? btnBlackBase;
    [Bound] private ButtonExtention? btnMinus;
    [Bound] private ButtonExtention? btnPlus;
    [Bound] private Label? btnText;
    [Bound] private Label? closeBtnText;
    [Bound] private SceneObject? btnDisable;
    [Bound] private SceneObject? btnDisableFilter;
    [Bound] private SceneObject? btnMinusDisable;
    [Bound] private SceneObject? btnMinusDisableFilter;
    [Bound] private SceneObject? btnPlusDisable;
    [Bound] private SceneObject? btnPlusDisableFilter;
    [Bound] private SceneObject? btnMAXDisable;
    [Bound] private SceneObject? btnMAXDisableFilter;
    [Bound] private AnimationInOut? anim;
    [Bound] private ClipPlayer? cardAnim;
    [Bound] private SceneObject? levelUp;
    [Bound] private SceneObject? raisedObj;
    [Bound] private Label? raisedText;
    [Bound] private SceneObject? blockTap;
    [Bound] private RectTransform? skillRect;

    private ContactsModalUI modalUI = null!;
    private int cardId;
    private bool isChara = true;
    private CharaCardData? charaCardData;
    private MemoryCardData? memoryCardData;
    /// <summary>
    /// One entry for each skill slot. Entries may be null, and the array is empty for a card
    /// without a skill list, so readers have to check both.
    /// </summary>
    private MasterPassiveSkill.List?[] skillData = [];
    /// <summary>
    /// The slot whose texts are shown; the tabs change it, and SkillTextSet accepts an index
    /// without a slot.
    /// </summary>
    private int skillIndex;
    /// <summary>
    /// The level the card has now, taken from its first slot and used for all of them, since the
    /// skills rise together.
    /// </summary>
    private int nowSkillLevel = 1;
    /// <summary>
    /// The chosen target. SetUpLevel keeps it at least one above the current level, except at the
    /// highest level, where the two are equal.
    /// </summary>
    private int nextSkillLevel = 1;
    private int levelMax = 10;
    private ItemDataManager.ItemData? item;
    private Action<int, bool, int, int, int, int>? openCheck;
    private Action? reload;
    private Action? closeAction;
    /// <summary>
    /// Runs on ModalManager rather than on this dialog, so OnDestroy has to stop it by this handle.
    /// </summary>
    private Routine? checkItemCoroutine;
    private int rarity = 1;
    private bool isURPlus;

    /// <summary>Set once the level-up animation has finished; the card lesson waits for it.</summary>
    public bool isLevelUp;

    /// <summary>
    /// Read-only views of the current level and, below, of the target, which only this class can
    /// change.
    /// </summary>
    public int NowSkillLevel => nowSkillLevel;

    public int NextSkillLevel => nextSkillLevel;

    public void Init(Action? closeAction, ContactsModalUI modalUI)
    {
        (this.closeAction, this.modalUI) = (closeAction, modalUI);
        // The player of the rise stays disabled except while LevelUpProc runs its clip.
        SetEnable(cardAnim, false);
        SetText(titleText, LocalizeManager.Get("CONTACTS_SKILL_LEVEL_UP_TITLE"));
        SetText(skillsInfoText, LocalizeManager.Get("CONTACTS_SKILL_LEVEL_UP_MULTIPLE_INFO"));
        SetText(btnText, LocalizeManager.Get("CONTACTS_SKILL_LEVEL_UP_BTN_TEXT"));
        SetText(closeBtnText, LocalizeManager.Get("CONTACTS_SKILL_LEVEL_UP_CANCEL_BTN_TEXT"));
        SetButtonListener(btnMinus, Minus);
        SetButtonListener(btnPlus, Plus);
        SetButtonListener(btnMax, Max);
        SetButtonListener(btn, BtnProc);
        SetButtonListener(closeBtn, Cancel);
        SetButtonListener(btnBlackBase, Cancel);
        // Holding plus or minus repeats the same step as a tap. Earlier listeners are removed
        // first, so a second Init does not make each repeat count twice.
        foreach (var (button, action) in new[] { (btnPlus, (Action)Plus), (btnMinus, Minus) })
        {
            if (button != null)
            {
                button.onLongPressing.RemoveAllListeners();
                button.onLongPressing.AddListener(action);
            }
        }

        checkItemCoroutine = ModalManager.StartRoutineByInstance(CheckItem());
    }

    public void Set(int cardId, bool isChara, Action<int, bool, int, int, int, int>? openCheck, Action<int, bool>? headerJorkerSet, Action? reload)
    {
        (this.cardId, this.isChara, this.openCheck, this.reload) = (cardId, isChara, openCheck, reload);
        (rarity, isURPlus) = (1, false);
        var titles = new List<string>();
        charaCardData = isChara ? GetCharaCardByCardID(cardId) : null;
        memoryCardData = isChara ? null : GetMemoryCardByCardID(cardId);
        // When the card is not found, the rarity stays at 1 and the item cost at 0. Only a
        // character card can set isURPlus; for a memory card it stays false.
        if (isChara && charaCardData != null)
        {
            cardL?.Init(CardLUI.Type.Character, cardId, -1, modalUI, -1, false, true);
            var master = charaCardData.master_charaCard;
            ReadSkills(charaCardData.passive, titles, master?.passive_skill.Rows().Select(slot => slot.title).ToArray(), master?.passive_skill_name);
            (rarity, isURPlus) = (master?.rarity ?? 1, master?.is_anime == 1);
        }
        else if (!isChara && memoryCardData != null)
        {
            cardL?.Init(CardLUI.Type.Memory, cardId, -1, modalUI, -1, false, true);
            var master = memoryCardData.master_memoryCard;
            ReadSkills(memoryCardData.passive, titles, master?.passive_skill.Rows().Select(slot => slot.title).ToArray(), master?.passive_skill_name);
            rarity = master?.rarity ?? 1;
        }

        headerJorkerSet?.Invoke(rarity, isURPlus);
        ShowSlots(titles);
        // The item depends on both the rarity and the animated flag. Without a matching row it is
        // null, the cost text is left empty and BtnProc answers with the toast.
        item = CostItem(ResponseCache.MetaGetData?.master_skill_lv_up_item.list, rarity, isURPlus) is { } itemId ? ItemDataManager.Get(itemId) : null;
        if (item?.MasterData?.ItemHeaderIconPath is { } icon)
        {
            GeneralImageManager.Load(icon, jokerIcon);
        }

        SetText(costItemInfo, item?.MasterData is { } itemMaster ? DialogText.Format("CONTACTS_SKILL_LEVEL_UP_NEED_ITEM", itemMaster.title) : "");
        SetText(beforeLv, LevelText(nowSkillLevel));
        // The first target is one level up, or the highest level for a card already there. The
        // item has to be known by now, because this call also writes the cost.
        SetUpLevel(nowSkillLevel + 1);
        // Cleared before the lesson starts, since the lesson waits for it to become true and would
        // otherwise take an earlier rise for its own.
        isLevelUp = false;
        SetActive(raisedObj, false);
        if (TutorialManager.IsTutorial(TutorialManager.prologueType, TutorialStep.CardLvUp))
        {
            ModalManager.StartRoutineByInstance(ContactsForceTutorial());
        }
    }

    /// <summary>
    /// Plays the rise and takes over the new level; it sends no request, so the card data must
    /// already hold the raised level.
    /// </summary>
    public void LevelUp() => modalUI.StartRoutine(LevelUpProc());

    public void Close() => modalUI.StartRoutine(CloseProc());

    public void Minus()
    {
        // Stops one above the current level: with the card at 3, a target of 5 can go down to 4,
        // but a target of 4 stays.
        if (nowSkillLevel < nextSkillLevel - 1)
        {
            SePlayer.PlaySE(SeId.NumberCount);
            SetUpLevel(nextSkillLevel - 1);
        }
    }

    public void Plus()
    {
        // At the highest level a press, or a repeat while the button is held, does nothing and
        // makes no sound.
        if (nextSkillLevel + 1 <= levelMax)
        {
            SePlayer.PlaySE(SeId.NumberCount);
            SetUpLevel(nextSkillLevel + 1);
        }
    }

    public void Max()
    {
        // Goes straight to the highest level whether or not the items suffice; a shortage shows in
        // the red cost and is refused by BtnProc.
        if (nextSkillLevel < levelMax)
        {
            SePlayer.PlaySE(SeId.NumberCount);
            SetUpLevel(levelMax);
        }
    }

    public void BtnProc()
    {
        SePlayer.PlaySE(SeId.DecideSmall);
        var count = item == null ? 0 : ItemDataManager.TotalCountByItemId(item.ItemId);
        // The cost covers all the levels at once: from 3 to 6 at five items each it is 15.
        var need = NeedLevelUpItemNum() * (nextSkillLevel - nowSkillLevel);
        // The item must exist even when the need is 0, because the confirmation is given its id.
        if (item != null && count >= need)
        {
            // The confirmation names what the raise will spend, not what the player holds.
            openCheck?.Invoke(cardId, isChara, nowSkillLevel, nextSkillLevel, item.ItemId, need);
            return;
        }

        ToastCommonManager.SetToastCommon(LocalizeManager.Get("CONTACTS_SKILL_LEVEL_UP_NO_ITEM_TOAST"));
    }

    /// <summary>The target after asking for this level: within one above the current level and the highest.</summary>
    public static int TargetLevel(int asked, int now, int max) => asked > max ? max : Math.Max(asked, now + 1);

    /// <summary>Items a level for a card of this rarity; only the top two rarities raise their skills with items.</summary>
    public static int ItemsPerLevel(int rarity, bool isURPlus, Func<ServerSettingType, int> setting) => rarity switch
    {
        SuperRare => setting(ServerSettingType.SkillLvItemCostSSR),
        UltraRare => setting(isURPlus ? ServerSettingType.SkillLvItemCostURPuls : ServerSettingType.SkillLvItemCostUR),
        _ => 0,
    };

    /// <summary>The skill item of a rarity; the animated top cards have their own.</summary>
    public static int? CostItem(MasterSkillLvUpItem.List[]? rows, int rarity, bool isURPlus) =>
        rows.FindRow(row => row.rarity == rarity && (row.is_anime == 1) == isURPlus)?.item_id;

    /// <summary>The after-description: each value of the next level, marked where it differs from the current one.</summary>
    public static string AfterText(MasterPassiveSkill.List? current, MasterPassiveSkill.List? next)
    {
        // No row exists for the target level, so there is nothing to describe and the text is
        // empty.
        if (next == null)
        {
            return "";
        }

        // Marks a value only if the current row is known and differs: a rise from 10 to 12 is
        // coloured, while an unchanged 30 stays plain. Without a current row nothing is coloured.
        string Value<T>(T after, T? before) where T : struct, IFormattable =>
            before is { } was && !after.Equals(was)
                ? string.Format(CultureInfo.InvariantCulture, valueChangeFormat, after)
                : after.ToString(null, CultureInfo.InvariantCulture);

        // The placeholders in long_info are filled by position: {0} is the trigger value, {1} the
        // effect time, {2} the value and {3} the probability. Changing this order would put
        // numbers into the wrong places of the text.
        return string.Format(
            CultureInfo.InvariantCulture, next.long_info ?? "",
            Value(next.trigger_value, current?.trigger_value), Value(next.effect_time, current?.effect_time),
            Value(next.value, current?.value), Value(next.probability, current?.probability));
    }

    private int NeedLevelUpItemNum()
    {
        // Without the card's master data the rarity is only the default, so the cost is 0 rather
        // than looked up.
        var known = isChara ? charaCardData?.master_charaCard != null : memoryCardData?.master_memoryCard != null;
        return known ? ItemsPerLevel(rarity, isChara && isURPlus, ServerSettingManager.GetValue) : 0;
    }

    /// <summary>
    /// Takes over the level, the slots and the highest level from the card, and adds the titles to
    /// the caller's list. A card without slots gives an empty array and one title, its single skill
    /// name.
    /// </summary>
    private void ReadSkills(PassiveSkillData passive, List<string> titles, string?[]? slotTitles, string? singleName)
    {
        if (passive.passiveSkillList is { Length: > 0 } slots)
        {
            nowSkillLevel = slots[0]?.level ?? 1;
            skillData = slots;
            // One title for each slot, empty where none is given, so that titles and slots share
            // the same index in ShowSlots.
            titles.AddRange(slots.Select((_, slot) => slotTitles?.ElementAtOrDefault(slot) ?? ""));
            levelMax = passive.skillMaxLevel;
        }
        else
        {
            skillData = [];
            titles.Add(singleName ?? "");
        }
    }

    private void ShowSlots(List<string> titles)
    {
        // A single skill, or none, is shown by name without tabs; two or more get a tab each.
        if (skillData.Length <= 1)
        {
            SetActive(tabRoot, false);
            SetActive(skillNameObj_one, true);
            SetText(skillName_one, titles.FirstOrDefault() ?? "");
            ShowIcon(skillIcon_one, skillData.FirstOrDefault());
        }
        else
        {
            SetActive(tabRoot, true);
            SetActive(skillNameObj_one, false);
            for (var i = 0; i < skillData.Length; i++)
            {
                // An empty slot is skipped without shifting the others, so tab, icon and title
                // keep the slot's own index.
                if (skillData[i] == null)
                {
                    continue;
                }

                if (skillTab.ElementAtOrDefault(i) is { } tab)
                {
                    // The handler runs long after the loop. It needs its own copy, because the
                    // loop variable is shared by all the handlers and would by then hold the final
                    // count.
                    var slot = i;
                    tab.SetOn(i == 0, true);
                    tab.OnToggleChange = isOn =>
                    {
                        if (isOn)
                        {
                            skillIndex = slot;
                            SkillTextSet();
                        }
                    };
                }

                ShowIcon(skillIcons.ElementAtOrDefault(i), skillData[i]);
                if (skillTabText.ElementAtOrDefault(i) is { } label && titles.ElementAtOrDefault(i) is { } title)
                {
                    SetText(label, title);
                }
            }
        }

        // A newly set card starts at its first skill, whatever tab the previous card was left on.
        skillIndex = 0;
        SkillTextSet();
    }

    private static void ShowIcon(RawImage? image, MasterPassiveSkill.List? skill)
    {
        if (skill != null && image != null && new RhythmGame.Common.AssetLoader().LoadSkillIconTexture(skill) is { } texture)
        {
            SetTexture(image, texture);
        }
    }

    /// <summary>
    /// The one place that changes the target. Everything that depends on it is refreshed here, so
    /// other code should call this instead of writing nextSkillLevel.
    /// </summary>
    private void SetUpLevel(int skillLevel)
    {
        // With the card at 3 and a highest level of 10, asking for 2 gives 4 and asking for 12
        // gives 10. A card at 10 asks for 11 and gets 10, which equals its level and switches the
        // raise off below.
        nextSkillLevel = TargetLevel(skillLevel, nowSkillLevel, levelMax);
        SetText(afterLv, LevelText(nextSkillLevel));
        ShowCost();
        // True when minus has nowhere to go: one level above the current one, or already at the
        // highest.
        var atLeast = nowSkillLevel + 1 >= nextSkillLevel;
        SetActive(btnMinusDisable, atLeast);
        SetActive(btnMinusDisableFilter, atLeast);
        var atMost = nextSkillLevel >= levelMax;
        SetActive(btnPlusDisable, atMost);
        SetActive(btnPlusDisableFilter, atMost);
        SetActive(btnMAXDisable, atMost);
        SetActive(btnMAXDisableFilter, atMost);
        // Only the levels decide whether the button can be pressed. Missing items leave it active,
        // and BtnProc then explains the refusal with a toast.
        var can = nowSkillLevel < nextSkillLevel && nowSkillLevel < levelMax;
        SetButtonInteractable(btn, can);
        SetActive(btnDisable, !can);
        SetActive(btnDisableFilter, !can);
        SkillTextSet();
    }

    private void ShowCost()
    {
        // Counts the whole raise, by the same formula as BtnProc; the two have to agree, or the
        // price shown would differ from the one checked.
        var need = NeedLevelUpItemNum() * (nextSkillLevel - nowSkillLevel);
        var held = item == null ? 0 : ItemDataManager.TotalCountByItemId(item.ItemId);
        SetText(costItemNum, held < need ? string.Format(CultureInfo.InvariantCulture, lackItemFormat, need) : need.ToString("#,0", CultureInfo.InvariantCulture));
    }

    private void SkillTextSet()
    {
        var slot = skillData.ElementAtOrDefault(skillIndex);
        // A card without a skill in this slot hides both descriptions, so no text of an earlier
        // card or tab remains.
        SetActive(beforeSkill, slot != null);
        SetActive(afterSkill, slot != null);
        if (slot == null)
        {
            return;
        }

        var rows = ResponseCache.MetaGetData?.master_passive_skill.list;
        // The slot's own row serves when its level matches the shared one. Otherwise the row of
        // the same skill at the shared level is looked up.
        var current = slot.level == nowSkillLevel ? slot : rows.FindRow(row => row.passive_skill_id == slot.passive_skill_id && row.level == nowSkillLevel);
        var next = rows.FindRow(row => row.passive_skill_id == slot.passive_skill_id && row.level == nextSkillLevel);
        SetText(beforeSkill, current?.GetSkillInfo(useLongInfo: true) ?? "");
        SetText(afterSkill, AfterText(current, next));
    }

    private static string LevelText(int level) => string.Format(LocalizeManager.Get("CONTACTS_SKILL_LEVEL_UP_TEXT"), level);

    private void Cancel()
    {
        SePlayer.PlaySE(SeId.Cancel);
        Close();
    }

    private IEnumerator LevelUpProc()
    {
        // Taps are blocked for the length of the clip, so the target cannot change while the rise
        // is playing.
        SetActive(blockTap, true);
        if (cardAnim != null)
        {
            SetActive(levelUp, true);
            SetEnable(cardAnim, true);
            yield return null;
            SePlayer.PlaySE(SeId.CardDuplicateLvUp);
            cardAnim.Play(LevelUpClip);
            // Gives the clip a frame to start before IsPlaying is asked, as the loop would end at
            // once if it did not yet report playing.
            yield return null;
            while (cardAnim != null && cardAnim.IsPlaying)
            {
                yield return null;
            }

            SetEnable(cardAnim, false);
            SetActive(levelUp, false);
        }

        SkillTextSet();
        // Releases the lesson waiting for the rise. No frame passes between here and the end of
        // this routine, so the lesson goes on only after the new level is in place.
        isLevelUp = true;
        SetActive(blockTap, false);
        // Looks the card up again, so the level shown is the one in the card data and not simply
        // the target that was asked for. If no slots are found, the previous level and skills are
        // kept.
        var passive = isChara ? (charaCardData = GetCharaCardByCardID(cardId))?.passive : (memoryCardData = GetMemoryCardByCardID(cardId))?.passive;
        if (passive?.passiveSkillList is { Length: > 0 } slots)
        {
            nowSkillLevel = slots[0]?.level ?? 1;
            skillData = slots;
        }

        SetText(beforeLv, LevelText(nowSkillLevel));
        SetText(raisedText, string.Format(CultureInfo.InvariantCulture, LocalizeManager.Get("CONTACTS_SKILL_LEVEL_UP_RAISED"), nowSkillLevel));
        SetActive(raisedObj, true);
        // Offers the next level straight away, or switches the raise off if the card has reached
        // its highest level. It comes after the new current level is read, because the clamp
        // depends on it.
        SetUpLevel(nowSkillLevel + 1);
        reload?.Invoke();
    }

    private IEnumerator CloseProc()
    {
        // Nothing can be pressed while the dialog animates out; touches come back once the
        // callback has run.
        LoadingManager.BlockTouch();
        if (anim != null)
        {
            yield return anim.Out();
        }

        closeAction?.Invoke();
        LoadingManager.UnblockTouch();
    }

    /// <summary>
    /// Init starts this before Set has chosen an item, so the count begins at 0 there and the first
    /// difference found redraws the cost.
    /// </summary>
    private IEnumerator CheckItem()
    {
        var last = item == null ? 0 : ItemDataManager.TotalCountByItemId(item.ItemId);
        // Has no end of its own: it compares the count every frame until OnDestroy stops it. This
        // keeps the cost's colour right when items are gained or spent while the dialog is open.
        while (true)
        {
            if (item != null && ItemDataManager.TotalCountByItemId(item.ItemId) is var count && count != last)
            {
                last = count;
                ShowCost();
            }

            yield return null;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Uses the callback stored by Init, so Init must run before the dialog is enabled;
        // OnDisable removes the same delegate.
        BackButtonManager.SetBackAction(closeAction);
        if (TutorialManager.IsTutorial(TutorialManager.prologueType, TutorialStep.CardLvUp))
        {
            BackButtonManager.BackStop = true;
        }
    }

    protected override void OnDisable()
    {
        BackButtonManager.DelBackAction(closeAction);
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        // Init may never have run, in which case there is no routine to stop. Otherwise the
        // routine would go on polling after the dialog is gone.
        if (checkItemCoroutine != null)
        {
            ModalManager.StopRoutineByInstance(checkItemCoroutine);
        }

        base.OnDestroy();
    }
}
