/*
 * Builds one page of numbered performer and memory slots and fills it from a team's data.
 * Initialize must run before the rest, since the other methods look slots up in the two
 * dictionaries and quietly skip missing ones. Slots count from 1 while the team's lists count from
 * 0, hence the index + 1 throughout. A swipe is handed to BattlePrepareModalSetting, as the page
 * does not change teams itself.
 */
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Tutorial;
using Support = MIRLAK.SceneQuest.SupportItemInfo.SupportItemInfo;

namespace MIRLAK.SceneQuest.UI;

/// <summary>One page of the team about to play: three performers over three memories.</summary>
public sealed class UnitScrollViewControlUI : UIBase
{
    /// <summary>
    /// During these tutorial steps the team may not be changed, so scrolling and swipes are turned
    /// off.
    /// </summary>
    private static readonly TutorialStep[] stepsWithFixedTeam = [TutorialStep.Quest1_3, TutorialStep.Home5, TutorialStep.Home4];

    private readonly Dictionary<int, TeamCharaUI> unitCharaList = [];
    private readonly Dictionary<int, TeamMemoryUI> unitMemoryList = [];
    private readonly List<RectTransform> supportItemButtonRects_Tutorial = [];

    [Bound] private SceneObject charaTemplate = null!;
    [Bound] private Transform charaParent = null!;
    [Bound] private SceneObject memoryTemplate = null!;
    [Bound] private Transform memoryParent = null!;
    [Bound] private SwipeScrollRect scrollRect = null!;
    [Bound] private RectTransform viewRoot = null!;
    [Bound] private Label charaTitle = null!;
    [Bound] private Label memoryTitle = null!;

    public Dictionary<string, Texture?> IconTexs { get; set; } = [];

    public RectTransform RectViewUnit => viewRoot;

    public RectTransform RectLayoutChara => (RectTransform)charaParent;

    public RectTransform RectLayoutMemory => (RectTransform)memoryParent;

    public IReadOnlyList<RectTransform> SupportItemButtonRects_Tutorial => supportItemButtonRects_Tutorial;

    public void Initialize(Action? closeEvent)
    {
        scrollRect.OnSwipe = OnSwipe;
        // Set once here, while OnSwipe asks again at each swipe, so a tutorial step that has
        // changed since is still respected there.
        scrollRect.Enabled = !IsTeamFixed;
        // Slots from an earlier call are destroyed first, so that Initialize can be repeated
        // without doubling them.
        foreach (var slot in unitCharaList.Values.Cast<UIBase>().Concat(unitMemoryList.Values))
        {
            Destroy(slot.SceneObject);
        }

        unitCharaList.Clear();
        unitMemoryList.Clear();
        supportItemButtonRects_Tutorial.Clear();
        // Numbers run from 1 to SlotCount inclusive, and the same number keys the performer and
        // the memory below it.
        for (var number = 1; number <= TeamDataManager.SlotCount; number++)
        {
            if (Instantiate<TeamCharaUI>(charaTemplate, charaParent) is { } chara)
            {
                chara.SceneObject.Name = $"Chara_{number}";
                // Switched on explicitly, so the slot shows even if its template is kept inactive.
                SetActive(chara, true);
                chara.Initialize(number, closeEvent);
                supportItemButtonRects_Tutorial.Add(chara.Mask_base);
                unitCharaList[number] = chara;
            }

            if (Instantiate<TeamMemoryUI>(memoryTemplate, memoryParent) is { } memory)
            {
                memory.SceneObject.Name = $"Memory_{number}";
                SetActive(memory, true);
                memory.Initialize(number);
                unitMemoryList[number] = memory;
            }
        }
    }

    public void SetAllUnitCharaInfo(int teamNo) => SetAllUnitCharaInfo(GetTeamData(teamNo));

    public void SetAllUnitCharaInfo(TeamDataManager.TeamData? team)
    {
        // Both lists must exist and hold at least one entry. Otherwise the page is left alone and
        // goes on showing the cards it had.
        if (team?.chara is not [_, ..] charas || team.memory is not [_, ..] memories)
        {
            return;
        }

        foreach (var (index, card) in charas.Index())
        {
            // Card 0 goes to slot 1. Cards beyond the last slot are skipped, and a null card
            // empties its slot.
            if (unitCharaList.GetValueOrDefault(index + 1) is { } slot)
            {
                slot.SetCharaIconInfo(card);
                slot.SetInteractableSupportItemButton(true);
            }
        }

        foreach (var (index, card) in memories.Index())
        {
            unitMemoryList.GetValueOrDefault(index + 1)?.SetMemoryIconInfo(card);
        }
    }

    /// <summary>
    /// Numbers up to RecommendedTeamNo give the saved recommended team; higher ones are searched by
    /// the team's own number, with null when none matches.
    /// </summary>
    public TeamDataManager.TeamData? GetTeamData(int teamNo) => teamNo <= TeamDataManager.RecommendedTeamNo
        ? TeamDataManager.saveRecommendedTeam
        : TeamDataManager.teamList.Find(team => team.team.no == teamNo);

    public TeamDataManager.TeamData? GetNowTeamData() => GetTeamData(TeamDataManager.useTeamNo);

    public void InitUnitCharaSupportIcon()
    {
        foreach (var slot in unitCharaList.Values)
        {
            slot.SetActiveChangeMarkIcon(false);
            slot.SetActivePlusMarkIcon(true);
            slot.SetSupportItemArea(false);
        }
    }

    public void SetUnitCharaSupportIcon()
    {
        // Takes the first slot whose recorded character is the selected one, and changes nothing
        // if there is none. The plus and change marks are set to opposite states.
        if (unitCharaList.Values.FirstOrDefault(slot => slot.SettingsCharaID == Support.SelectCharaID) is { } chosen)
        {
            chosen.SetActiveChangeMarkIcon(Support.IsSetItemIcon);
            chosen.SetActivePlusMarkIcon(!Support.IsSetItemIcon);
            chosen.SetSupportItemArea(false);
        }
    }

    public void UpdateUnitCharaSupportIcon()
    {
        // With no current team or no list there is nothing to go through, and both marks and
        // shared lists stay as they are.
        foreach (var (index, itemId) in (GetNowTeamData()?.setCyalumes ?? []).Index())
        {
            var slot = unitCharaList.GetValueOrDefault(index + 1);
            // An ID of 0 means that no item is set: the slot returns to its plus mark, and the
            // entry at the same index in the shared Support lists is cleared.
            if (itemId == 0)
            {
                slot?.SetActivePlusMarkIcon(true);
                slot?.SetActiveChangeMarkIcon(false);
                slot?.SetSupportItemArea(false);
                (Support.SupportItemIcon[index], Support.SupportItemIDList[index]) = (null, 0);
            }
            else if (ItemDataManager.Get(itemId) is { } item)
            {
                // Reached only when the item's data is found. A non-zero ID without data matches
                // neither branch and leaves the slot and the lists untouched.
                slot?.SetActivePlusMarkIcon(false);
                slot?.SetActiveChangeMarkIcon(true);
                slot?.SetSupportItemArea(false);
                // An item code that is not in IconTexs stores a null icon, but the ID below is
                // still recorded.
                Support.SupportItemIcon[index] = IconTexs.GetValueOrDefault(item.MasterData?.item_code ?? "");
                Support.SupportItemIDList[index] = itemId;
            }
        }
    }

    /// <summary>
    /// The index counts from 0, so index 2 reaches slot 3; an index without a slot is ignored.
    /// </summary>
    public void SetVipCharacterFlg(int index, bool flg) => unitCharaList.GetValueOrDefault(index + 1)?.SetVipFlg(flg);

    public void ResetVipCharacterFlgs()
    {
        foreach (var slot in unitCharaList.Values)
        {
            slot.SetVipFlg(false);
        }
    }

    /// <summary>
    /// Turns the slot number back into an index from 0: slot 3 gives 2. With no VIP the subtraction
    /// yields null, and the result is -1.
    /// </summary>
    public int GetVipSettingCharaIndex() => GetVipSettingChara()?.MyNum - 1 ?? -1;

    /// <summary>
    /// Sorted by slot number, since a dictionary promises no order; if several are flagged, the
    /// lowest number wins.
    /// </summary>
    public TeamCharaUI? GetVipSettingChara() => unitCharaList.OrderBy(entry => entry.Key).Select(entry => entry.Value).FirstOrDefault(slot => slot.IsVip);

    public void SetAllInteractableCharaCard(bool active)
    {
        foreach (var slot in unitCharaList.Values)
        {
            slot.SetInteractableCharaCard(active);
        }
    }

    public void SetAllInteractable(bool active)
    {
        foreach (var slot in unitCharaList.Values)
        {
            slot.SetAllInteractable(active);
        }

        SetInteractableMemoryCard(active);
    }

    public void SetInteractableMemoryCard(bool active)
    {
        foreach (var slot in unitMemoryList.Values)
        {
            slot.SetInteractable(active);
        }
    }

    public TeamMemoryUI? GetMemoryCardUI(int number) => unitMemoryList.GetValueOrDefault(number);

    /// <summary>
    /// Performers come first, then memories, both in slot order. Empty places and cards without an
    /// icon transform are left out, so a position in the array is not a slot number.
    /// </summary>
    public RectTransform[] GetAttributeIcons() =>
        [.. unitCharaList.OrderBy(entry => entry.Key).Where(entry => entry.Value.Card != null).Select(entry => entry.Value.GetTransAttribute())
            .Concat(unitMemoryList.OrderBy(entry => entry.Key).Where(entry => entry.Value.Card != null).Select(entry => entry.Value.GetTransAttribute()))
            .OfType<RectTransform>()];

    /// <summary>
    /// This and the next five methods ask memory slot 1 alone, and fall back to null, false or 0
    /// when that slot does not exist.
    /// </summary>
    public RectTransform? GetCloseBtn_Rect_CardInfoModal() => GetMemoryCardUI(1)?.CloseBtn_Rect_CardInfoModal;

    public RectTransform? GetTutorial_Mask_SkillInfo_Rect_CardInfoModal() => GetMemoryCardUI(1)?.Tutorial_Mask_SkillInfo_Rect_CardInfoModal;

    public bool IsEndInAnim_CardInfoModal() => GetMemoryCardUI(1)?.IsEndInAnim ?? false;

    public Modal.CardInfoModal? GetCardInfoModalInstance() => GetMemoryCardUI(1)?.CardInfoModal;

    public float GetRequireCardLongPressTime() => GetMemoryCardUI(1)?.RequireCardLongPressTime ?? 0;

    public bool IsMemoryCardPressing() => GetMemoryCardUI(1)?.IsMemoryCardPressing ?? false;

    protected override void OnCreate()
    {
        SetText(charaTitle, LocalizeManager.Get("QUEST_BATTLE_PREPARE_MODAL_CHARACARD_TITLE"));
        SetText(memoryTitle, LocalizeManager.Get("QUEST_BATTLE_PREPARE_MODAL_MEMORYCARD_TITLE"));
    }

    private static bool IsTeamFixed => stepsWithFixedTeam.Any(step => TutorialManager.IsTutorial(TutorialManager.prologueType, step));

    private void OnSwipe(SwipeScrollRect.SwipeDir dir)
    {
        // Swipes are dropped while a details dialog is open or a slide is running; a second change
        // in mid-slide would start from pages that are only part of the way.
        if (IsTeamFixed || BattlePrepareModalSetting.GetIsOpenCardInfoModal() || BattlePrepareModalSetting.GetIsNowTeamChange())
        {
            return;
        }

        if (dir is SwipeScrollRect.SwipeDir.Left or SwipeScrollRect.SwipeDir.Right)
        {
            // A swipe to the left asks for the next team with 1, and one to the right for the
            // previous with -1. Other directions do nothing.
            BattlePrepareModalSetting.ChangeWindow(dir == SwipeScrollRect.SwipeDir.Left ? 1 : -1);
        }
    }
}
