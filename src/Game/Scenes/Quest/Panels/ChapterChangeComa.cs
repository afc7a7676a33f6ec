/*
 * Handles taps on the signposts that lead out of a chapter. A tap while a preparation is open only
 * closes it. Otherwise the way forward is checked by WhyNextIsShut, which gives a reason to show
 * or null, while the way back is not checked. An accepted tap does not change the chapter itself:
 * it leaves the target in QuestSystem's static members and raises IsPushChapterChangeButton last,
 * once the target is complete.
 */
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
        // The scale is zero before the first clip starts, so the signpost is not seen at full size
        // beforehand. The second clip waits for the first, because PlayAnim ends only when its
        // clip does.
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
        // The pattern matches only a reason that is not null, so a null reason falls through to
        // the change.
        if (isNext && WhyNextIsShut() is ({ } reason, var badNeedLevel))
        {
            // A refusal keeps the player on this map, so input must come back here.
            EventSystemInstance.Enabled = true;
            NextOpenRequireModalSetting.CreateNextOpenRequireModal(reason);
            if (badNeedLevel is { } needLevel)
            {
                var (quest, chapter, _) = ComaDataManager.Shown;
                QuestClearDataManager.LogIsClearMode(quest, chapter, (int)MasterQuest.MapType.NORMAL, needLevel);
                Util.Ad.Event.Manager.CrashlyticsLogException(new InvalidOperationException("needLevel <= 0"));
            }

            return;
        }

        // Touches stay off: the map's idle state runs the change.
        QuestSystem.ChangeQuestCode = ComaDataManager.QuestCode;
        // From chapter 4, the next signpost asks for 5 and the other for 3.
        QuestSystem.ChangeChapterNum = ComaDataManager.ChapterNum + (isNext ? 1 : -1);
        QuestSystem.ChangeChapterMapType = ComaDataManager.MapTypeInfo;
        QuestSystem.IsChapterChangeFromChapterSelect = false;
        QuestSystem.IsPushChapterChangeButton = true;
    }

    /// <summary>Why the next chapter stays shut, and the need level when the chapter's own is 0 or less, which is reported.</summary>
    private static (string? Reason, int? BadNeedLevel) WhyNextIsShut()
    {
        const int normal = (int)MasterQuest.MapType.NORMAL;
        var (quest, chapter, mode) = ComaDataManager.Shown;
        if (MasterQuestDataManager.GetChapter(quest, chapter + 1) is null)
        {
            return (LocalizeManager.Get("QUEST_NEXT_OPEN_REQUIRE_MODAL_CHAPTER_UNDELIVERED"), null);
        }

        // Off the normal map, the next chapter opens once its own normal map is cleared: leaving
        // chapter 4 needs normal 5, and no level is checked.
        if (mode != normal)
        {
            return (QuestClearDataManager.GetIsClearMode(quest, chapter + 1, normal)
                ? null
                : string.Format(LocalizeManager.Get("QUEST_NEXT_OPEN_REQUIRE_MODAL_CHAPTER_TEXT_SECRET"), chapter + 1), null);
        }

        // On the normal map both must hold: this chapter is cleared and the next one's opening
        // requirement is met.
        if (QuestClearDataManager.GetIsClearMode(quest, chapter, normal) && MasterQuestDataManager.IsClearRequirement_OpenChapter(quest, chapter + 1))
        {
            return (null, null);
        }

        var needLevel = MasterQuestDataManager.GetChapterOpenNeedLevel(quest, chapter + 1);
        return (string.Format(LocalizeManager.Get("QUEST_NEXT_OPEN_REQUIRE_MODAL_CHAPTER_TEXT_NORMAL"), needLevel), needLevel <= 0 ? needLevel : null);
    }
}
