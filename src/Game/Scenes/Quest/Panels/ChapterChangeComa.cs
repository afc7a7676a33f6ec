using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.UI;

namespace MIRLAK.SceneQuest.Coma;

/// <summary>The signpost to the next or the previous chapter.</summary>
public sealed class ChapterChangeComa : BaseComa
{
    public override IEnumerator PlayOpenAnim()
    {
        yield return base.PlayOpenAnim();
        yield return PlayAnim("Coma_Add_Chapter");
    }

    protected override void OnButton()
    {
        if (CheckOpenedBattlePrepareModal())
        {
            return;
        }

        var isNext = comaType == MasterQuest.PartType.CHAPTER_NEXT;
        if (isNext && WhyNextIsShut() is { } reason)
        {
            NextOpenRequireModalSetting.CreateNextOpenRequireModal(reason);
            return;
        }

        EventSystemInstance.Enabled = false;
        QuestSystem.RequestMap(ComaDataManager.QuestCode, ComaDataManager.ChapterNum + (isNext ? 1 : -1), ComaDataManager.MapTypeInfo);
    }

    private static string? WhyNextIsShut()
    {
        const int normal = (int)MasterQuest.MapType.NORMAL;
        var (quest, chapter, mode) = ComaDataManager.Shown;
        if (MasterQuestDataManager.GetChapter(quest, chapter + 1) is null)
        {
            return LocalizeManager.Get("QUEST_NEXT_OPEN_REQUIRE_MODAL_CHAPTER_UNDELIVERED");
        }

        if (mode != normal)
        {
            return QuestClearDataManager.GetIsClearMode(quest, chapter + 1, normal)
                ? null
                : string.Format(LocalizeManager.Get("QUEST_NEXT_OPEN_REQUIRE_MODAL_CHAPTER_TEXT_SECRET"), chapter + 1);
        }

        if (QuestClearDataManager.GetIsClearMode(quest, chapter, normal) && MasterQuestDataManager.IsClearRequirement_OpenChapter(quest, chapter + 1))
        {
            return null;
        }

        var needLevel = MasterQuestDataManager.GetChapterOpenNeedLevel(quest, chapter + 1);
        if (needLevel <= 0)
        {
            QuestClearDataManager.LogIsClearMode(quest, chapter, normal, needLevel);
            Log.Error("needLevel <= 0");
        }

        return string.Format(LocalizeManager.Get("QUEST_NEXT_OPEN_REQUIRE_MODAL_CHAPTER_TEXT_NORMAL"), needLevel);
    }
}
