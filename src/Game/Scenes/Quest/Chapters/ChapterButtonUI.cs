/*
 * Draws one chapter map as a button and turns a tap into a request to the scene. Initialize must
 * come first, since it stores the map that the other methods look up; the list then calls
 * SetButtonTypeToNowSelect or SetButtonTypeToActive to settle title, lock and badge. IsUnlocked
 * and FullComboOf hold the rules and get the player's progress through delegates. OnButton changes
 * no map itself: it only sets fields of QuestSystem.
 */
using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.Coma;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.UI;

/// <summary>One map in the list of chapters: its title, stars, full combos and lock.</summary>
public sealed class ChapterButtonUI : UIBase
{
    private const MasterQuest.MapType Normal = MasterQuest.MapType.NORMAL;

    [Bound] private PushButton button_Active = null!;
    /// <summary>
    /// Its active state marks the map on screen, and OnButton reads it back for that. Where it is
    /// not bound, a tap only plays the sound.
    /// </summary>
    [Bound] private PushButton? button_NowSelect;
    [Bound] private Label button_Active_Text = null!;
    [Bound] private Label? button_NowSelect_Text;
    [Bound] private Label? numberText;
    [Bound] private SceneObject lock_Mark = null!;
    [Bound] private SceneObject lock_Base = null!;
    [Bound] private Label nowGetResultNum = null!;
    [Bound] private Label allCanGetResultNum = null!;
    [Bound] private CampaignControl? campaignControl;
    [Bound] private SceneObject combo_Base = null!;
    [Bound] private SceneObject combo_Full = null!;
    [Bound] private SceneObject combo_Lock = null!;

    private string questCode = "";
    private int chapterNum;
    private MasterQuest.MapType mapType;

    /// <summary>The full-combo badge of a chapter.</summary>
    public enum FullComboBadge
    {
        Lock,
        Base,
        /// <summary>
        /// Also the result for a map with no battle part that pays for a full combo, since All is
        /// true for an empty sequence.
        /// </summary>
        Full,
    }

    public MasterQuest.MapType MapType => mapType;

    public int ChapterNum => chapterNum;

    /// <summary>
    /// The normal map of a chapter opens with the one before it cleared and the player's level; in the main story a secret map opens
    /// with its own chapter's normal map and the secret map before it cleared.
    /// </summary>
    public static bool IsUnlocked(string questCode, int chapterNum, MasterQuest.MapType mapType, Func<int, MasterQuest.MapType, bool> isClearMode, Func<int, bool> isOpenLevel) =>
        questCode != SceneQuest.MainQuestCode || mapType == Normal
            ? chapterNum == 1 || (isClearMode(chapterNum - 1, Normal) && isOpenLevel(chapterNum))
            : isClearMode(chapterNum, Normal) && (chapterNum == 1 || isClearMode(chapterNum - 1, MasterQuest.MapType.SECRET));

    /// <summary>Complete once every battle part that pays for a full combo has been fully comboed.</summary>
    public static FullComboBadge FullComboOf(bool isLocked, MasterQuest.List.Chapter.Mode? mode, Func<int, bool> isFullCombo) =>
        isLocked || mode is null ? FullComboBadge.Lock
        : mode.part is null ? FullComboBadge.Base
        : mode.part.OfType<MasterQuest.List.Chapter.Mode.Part>()
            .Where(part => part.part_type is (int)MasterQuest.PartType.BATTLE_NORMAL or (int)MasterQuest.PartType.BATTLE_BOSS && part.fullcombo is [_, ..])
            .All(part => isFullCombo(part.id)) ? FullComboBadge.Full : FullComboBadge.Base;

    public void Initialize(string questCode, int chapterNum, MasterQuest.MapType mapType)
    {
        (this.questCode, this.chapterNum, this.mapType) = (questCode, chapterNum, mapType);
        SceneObject.Name = $"Lesson {chapterNum}";
        numberText?.Text = $"{chapterNum}";
        SetButtonListener(button_Active, OnButton);
        SetButtonListener(button_NowSelect, OnButton);
        SetNowGetResultNum();
        SetCanGetStar();
        UpdateCampaignInfo();
    }

    public void SetNowGetResultNum() => nowGetResultNum.Text = $"{QuestSystem.GetResultNum(questCode, chapterNum, (int)mapType)}";

    public void SetCanGetStar() => allCanGetResultNum.Text = $"{MasterQuestDataManager.GetCanGetStar(questCode, chapterNum, (int)mapType)}";

    public void UpdateCampaignInfo()
    {
        if (campaignControl is not null)
        {
            SetActive(campaignControl, true);
            campaignControl.Initialize(questCode, chapterNum, (int)mapType, isDisplayLimitTime: false);
        }
    }

    /// <summary>
    /// The map on screen counts as open without asking IsUnlocked.
    /// </summary>
    public void SetButtonTypeToNowSelect()
    {
        SetActive(button_Active, true);
        SetActive(button_NowSelect, true);
        SetActiveLockObjs(false);
        SetChapterTitle();
    }

    public void SetButtonTypeToActive()
    {
        SetActive(button_Active, true);
        SetActive(button_NowSelect, false);
        SetChapterTitle();
        // Normal chapter 3 needs normal chapter 2 cleared and the level for 3. Secret chapter 3 of
        // the main story needs normal 3 and secret 2 cleared, and no level check of its own.
        SetActiveLockObjs(!IsUnlocked(
            questCode, chapterNum, mapType, (number, type) => QuestClearDataManager.GetIsClearMode(questCode, number, (int)type),
            number => MasterQuestDataManager.IsClearRequirement_OpenChapter(questCode, number)));
    }

    private void SetActiveLockObjs(bool locked)
    {
        SetActive(lock_Mark, locked);
        SetActive(lock_Base, locked);

        // The cover keeps taps away from a chapter that is not open.
        button_Active.Interactable = !locked;
        // The badge depends on the lock, so it is worked out again on each change of it.
        SetActiveFullCombo(locked);
    }

    private void SetActiveFullCombo(bool locked)
    {
        // A part without a clear record compares null with 1 and so counts as not fully comboed.
        var badge = FullComboOf(
            locked, MasterQuestDataManager.GetMode(questCode, chapterNum, (int)mapType), part => QuestClearDataManager.GetNowModeClearInfo(part)?.is_fullcombo == 1);
        SetActive(combo_Lock, badge == FullComboBadge.Lock);
        SetActive(combo_Base, badge == FullComboBadge.Base);
        SetActive(combo_Full, badge == FullComboBadge.Full);
    }

    private void SetChapterTitle()
    {
        // A missing chapter and an empty name both fall back to the number, as in "Lesson 3".
        var title = MasterQuestDataManager.GetChapter(questCode, chapterNum)?.chapter_name is { Length: > 0 } name ? name : $"Lesson {chapterNum}";
        button_Active_Text.Text = title;
        button_NowSelect_Text?.Text = title;
    }

    private void OnButton()
    {
        QuestSoundSystem.PlaySE(SeId.DecideSmall);
        if (button_NowSelect == null)
        {
            return;
        }

        // Input goes off before any request is written, so a second tap cannot overwrite the
        // fields below. This class does not turn it on again.
        EventSystemInstance.Enabled = false;
        // The map on screen needs no change, so the scene is only permitted to go on.
        if (button_NowSelect.SceneObject.ActiveSelf)
        {
            QuestSystem.IsPermitLoadMainSequence = true;
            return;
        }

        (QuestSystem.ChangeQuestCode, QuestSystem.ChangeChapterNum, QuestSystem.ChangeChapterMapType) = (questCode, chapterNum, mapType);
        if (questCode == SceneQuest.MainQuestCode)
        {
            // The map on screen has already returned above, so the same number means the chapter's
            // other map type. From normal 3, secret 3 asks for IsExeMapChange alone, while normal
            // 5 and secret 5 go on to IsPushChapterChangeButton.
            if (chapterNum == ComaDataManager.ChapterNum)
            {
                QuestSystem.IsChangeChapterNumAndMapType = false;
                QuestSystem.IsExeMapChange = QuestSystem.IsChapterChangeFromChapterSelect = true;
                return;
            }

            // Tells the scene that the map type changes along with the chapter: true from normal 3
            // to secret 5, false from normal 3 to normal 5.
            QuestSystem.IsChangeChapterNumAndMapType = mapType != ComaDataManager.MapTypeInfo;
        }
        else
        {
            QuestSystem.IsChangeChapterNumAndMapType = false;
        }

        QuestSystem.IsPushChapterChangeButton = QuestSystem.IsChapterChangeFromChapterSelect = true;
    }
}
