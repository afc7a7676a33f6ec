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
    private const int Normal = (int)MasterQuest.MapType.NORMAL;

    [Bound] private PushButton button_Active = null!;
    [Bound] private SceneObject button_NowSelect = null!;
    [Bound] private Label button_Active_Text = null!;
    [Bound] private Label numberText = null!;
    [Bound] private SceneObject lock_Base = null!;
    [Bound] private Label nowGetResultNum = null!;
    [Bound] private Label allCanGetResultNum = null!;
    [Bound] private CampaignControl? campaignControl;
    [Bound] private SceneObject combo_Base = null!;
    [Bound] private SceneObject combo_Full = null!;

    public static bool IsUnlocked(MapAddress map)
    {
        var (quest, chapter, mode) = map;
        return quest == SceneQuest.MainQuestCode && mode != Normal
            ? QuestClearDataManager.GetIsClearMode(quest, chapter, Normal) && (chapter == 1 || QuestClearDataManager.GetIsClearMode(quest, chapter - 1, mode))
            : chapter == 1 || (QuestClearDataManager.GetIsClearMode(quest, chapter - 1, Normal) && MasterQuestDataManager.IsClearRequirement_OpenChapter(quest, chapter));
    }

    public void Initialize(MapAddress map)
    {
        var (quest, chapter, mode) = map;
        var isLocked = map != ComaDataManager.Shown && !IsUnlocked(map);
        var isFullCombo = (MasterQuestDataManager.GetMode(quest, chapter, mode)?.part).Rows().Where(part => part.fullcombo is [_, ..])
            .All(part => QuestClearDataManager.GetNowModeClearInfo(part.id)?.is_fullcombo == 1);
        SceneObject.Name = $"Lesson {chapter}";
        numberText.Text = $"{chapter}";
        button_Active_Text.Text = MasterQuestDataManager.GetChapter(quest, chapter)?.chapter_name is { Length: > 0 } title ? title : SceneObject.Name;
        nowGetResultNum.Text = $"{QuestSystem.GetResultNum(quest, chapter, mode)}";
        allCanGetResultNum.Text = $"{MasterQuestDataManager.GetCanGetStar(quest, chapter, mode)}";
        campaignControl?.Initialize(map, isDisplayLimitTime: false);
        SetActive(button_NowSelect, map == ComaDataManager.Shown);
        SetActive(lock_Base, isLocked);
        SetActive(combo_Full, !isLocked && isFullCombo);
        SetActive(combo_Base, !isLocked && !isFullCombo);
        button_Active.Interactable = !isLocked;
        SetButtonListener(button_Active, () =>
        {
            QuestSoundSystem.PlaySE(SeId.DecideSmall);
            EventSystemInstance.Enabled = false;
            QuestSystem.RequestMap(quest, chapter, (MasterQuest.MapType)mode);
        });
    }
}
