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
        ComaBase.LocalScale = Vector3.Zero;
        yield return base.PlayOpenAnim();
        yield return PlayAnim("Coma_Add_Chapter");
    }

    protected override void OnButton()
    {
        if (CheckOpenedBattlePrepareModal(true))
        {
            return;
        }

        EventSystemInstance.Enabled = false;
        base.OnButton();
        var isNext = comaType == MasterQuest.PartType.CHAPTER_NEXT;
        if (isNext && WhyNextIsShut() is { } reason)
        {
            EventSystemInstance.Enabled = true;
            NextOpenRequireModalSetting.CreateNextOpenRequireModal(reason);
            return;
        }

        // Touches stay off: the map's idle state runs the change.
        QuestSystem.ChangeQuestCode = ComaDataManager.QuestCode;
        QuestSystem.ChangeChapterNum = ComaDataManager.ChapterNum + (isNext ? 1 : -1);
        QuestSystem.ChangeChapterMapType = ComaDataManager.MapTypeInfo;
        QuestSystem.IsChapterChangeFromChapterSelect = false;
        QuestSystem.IsPushChapterChangeButton = true;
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
            Util.Ad.Event.Manager.CrashlyticsLogException(new InvalidOperationException("needLevel <= 0"));
        }

        return string.Format(LocalizeManager.Get("QUEST_NEXT_OPEN_REQUIRE_MODAL_CHAPTER_TEXT_NORMAL"), needLevel);
    }
}
