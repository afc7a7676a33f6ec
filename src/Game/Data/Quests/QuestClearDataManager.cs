/*
 * Keeps the progress rows of all answers merged by quest id, and beside them the latest answer for
 * the last-played marks. Lookups go from quest code to quest id through MasterQuestDataManager,
 * then down by chapter number and mode type, and give null, 0 or -1 when a step finds nothing.
 * Whether a mode is cleared is decided in WhyNotCleared alone, which compares the progress with
 * the last parts named by the definitions. The rows are shared objects: the local updates change
 * them in place.
 */
using MIRLAK.Network.Response;
using ModeProgress = MIRLAK.Network.Response.Quest.List.Chapter.Mode;
using PartProgress = MIRLAK.Network.Response.Quest.List.Chapter.Mode.Part;

namespace MIRLAK.Data;

/// <summary>The player's progress through the quests.</summary>
public static partial class QuestClearDataManager
{
    private const string MainQuestCode = "001";
    private const int NormalMode = 1;
    private const int SecretMode = 2;
    private const int FirstChapter = 1;

    /// <summary>
    /// Grows across answers, whereas questData is only the latest one; a quest left out of an
    /// answer therefore stays known here.
    /// </summary>
    private static readonly List<Quest.List> quests = [];
    private static Quest? questData;

    public static int LastPlayChapterNum_Main => questData?.lastPlayChapterNum_Main ?? 0;

    public static int LastPlayModeType_Main => questData?.lastPlayModeType_Main ?? 0;

    public static void Set(Quest? quest)
    {
        if (quest?.list is null)
        {
            return;
        }

        // Both calculations run on the new answer before its rows join the held list, because the
        // getters read stored results such as allGetStar and do not compute them.
        quest.AllQuestCalcAllGetStar();
        quest.CalcLastPlayInfo();
        quests.UpsertAll(quest.list, row => row.id);
        questData = quest;
    }

    /// <summary>
    /// The list and the answer have to go together, or the last-played marks would outlive the rows
    /// they point to.
    /// </summary>
    public static void Reset()
    {
        quests.Clear();
        questData = null;
    }

    public static bool isExistChapterData(string questCode, int chapterNo) => FindChapter(GetQuest(questCode), chapterNo) is not null;

    public static bool isExistModeData(string questCode, int chapterNo, int mode_type) => FindMode(questCode, chapterNo, mode_type) is not null;

    /// <summary>
    /// The definitions have to be loaded first: without them the code resolves to id 0 instead of
    /// the quest's own id.
    /// </summary>
    public static Quest.List? GetQuest(string questCode) => FindQuest(MasterQuestDataManager.GetQuestID(questCode));

    public static int GetChapterMaxNum(string questCode) => GetQuest(questCode)?.chapterMaxNum_Normal ?? 0;

    public static int GetChapterID(string questCode, int chapterNo) => FindChapter(GetQuest(questCode), chapterNo)?.id ?? 0;

    public static int GetAllGetStar(string questCode, int chapterNo, int mode_type) => FindMode(questCode, chapterNo, mode_type)?.allGetStar ?? 0;

    /// <summary>A mode is cleared once one of the parts that lead to the next chapter is.</summary>
    public static bool GetIsClearMode(string questCode, int chapterNo, int mode_type) => WhyNotCleared(questCode, chapterNo, mode_type) is null;

    /// <summary>
    /// The highest cleared chapter, not the next one to play; 1 also comes back when none is
    /// cleared, so the result alone does not prove that chapter 1 is.
    /// </summary>
    public static int GetIsOpenChapterPartClearNum(string questCode) => HighestChapter(questCode, no => GetIsClearMode(questCode, no, NormalMode));

    /// <summary>
    /// Takes the highest chapter whose level is met, whether or not the chapters before it are
    /// cleared.
    /// </summary>
    public static int GetIsOpenChapterLevelNum(string questCode, User.List? user = null) =>
        HighestChapter(questCode, no => MasterQuestDataManager.IsClearRequirement_OpenChapter(questCode, no, user));

    /// <summary>The chapter whose secret map to show, or -1 when the progress lacks the quest.</summary>
    public static int GetLatestClearChapterNum_Secret(string questCode)
    {
        if (GetQuest(questCode) is not { } quest)
        {
            // With no progress at all the first chapter is shown; -1 is kept for progress that
            // exists but lacks this quest.
            return quests.Count == 0 ? FirstChapter : -1;
        }

        // Takes the last open chapter in the order of the rows, and the first chapter when the
        // list is empty.
        return quest.chapter.Rows().Select(chapter => chapter.no).LastOrDefault(IsOpen, FirstChapter);

        // Chapter 3, for example, is open once the secret map of chapter 2 and the normal map of
        // chapter 3 are both cleared.
        bool IsOpen(int no) => no == FirstChapter
            || (GetIsClearMode(questCode, Math.Max(no - 1, FirstChapter), SecretMode) && GetIsClearMode(questCode, no, NormalMode));
    }

    public static PartProgress? GetNowModeClearInfo(int partID) => GetPartClearInfo(partID);

    public static PartProgress? GetPartClearInfo(int partID) => GetPartClearInfo(partID, MasterQuestDataManager.GetPartCode(partID));

    /// <summary>
    /// Takes the part code as an argument, so a caller that already holds it saves the lookup.
    /// </summary>
    public static PartProgress? GetPartClearInfo(int partID, string partCode) => FindPart(GetModeClearInfo(partID, partCode), partID);

    public static ModeProgress? GetModeClearInfo(int partID, string partCode)
    {
        var (questCode, chapterNo, modeType) = MapAddress.FromPartCode(partCode);
        return FindMode(questCode, chapterNo, modeType);
    }

    /// <summary>
    /// Here -1 means that the mode is not in the progress.
    /// </summary>
    public static int GetLastPlayPartID(string questCode, int chapterNo, int mode_type) => FindMode(questCode, chapterNo, mode_type)?.last_part_id ?? -1;

    public static ModeProgress.Campaign? GetCampaignInfo(string questCode, int chapterNo, int mode_type, int campaign_type) =>
        FindMode(questCode, chapterNo, mode_type)?.campaign.FindRow(campaign => campaign.campaign_type == campaign_type);

    public static bool IsClearChapter1_Tutorial23_24() => GetIsClearMode(MainQuestCode, FirstChapter, NormalMode);

    public static bool IsClearChapter2() => GetIsClearMode(MainQuestCode, 2, NormalMode);

    /// <summary>Tells the crash reporter why a mode does not count as cleared.</summary>
    public static void LogIsClearMode(string questCode, int chapterNo, int mode_type, int needLevel)
    {
        // Nothing is logged for a cleared mode. The needed level only goes into the text and has
        // no part in the decision.
        if (WhyNotCleared(questCode, chapterNo, mode_type) is { } reason)
        {
            Util.Ad.Event.Manager.CrashlyticsLog($"[LogIsClearMode] questCode={questCode} chapterNo={chapterNo} mode_type={mode_type} needLevel={needLevel} {reason}");
        }
    }

    /// <summary>
    /// Null means cleared, and any text means not cleared. GetIsClearMode relies on this, so a new
    /// branch that returns a text also changes which chapters count as open.
    /// </summary>
    private static string? WhyNotCleared(string questCode, int chapterNo, int modeType)
    {
        if (quests.Count == 0)
        {
            return "reason=quests == null || quests.Count == 0";
        }

        var quest = GetQuest(questCode);
        // The finders accept a null parent and pass null on, so the three lookups can be made at
        // once and the first null from the left names the level that is missing.
        var reason = (quest, FindChapter(quest, chapterNo), FindMode(quest, chapterNo, modeType)) switch
        {
            (null, _, _) => "reason=quest == null",
            (_, null, _) => "reason=chapterClearData == null",
            (_, _, null) => "reason=modeClearData == null",
            (_, _, { } mode) => WhyNoLastPartCleared(mode, MasterQuestDataManager.GetLastPartIDs(questCode, chapterNo, modeType)),
        };
        return reason is null ? null : $"questID={MasterQuestDataManager.GetQuestID(questCode)} {reason}";
    }

    /// <summary>
    /// Checks the ids in their given order. The first cleared part ends the search with null, a
    /// part without a progress row ends it with a reason, and a part that is held but not cleared
    /// lets it go on. An empty array ends in the last reason, so such a mode is not cleared.
    /// </summary>
    private static string? WhyNoLastPartCleared(ModeProgress mode, int[]? lastPartIds)
    {
        if (lastPartIds is null)
        {
            return "reason=lastPartIDs == null";
        }

        foreach (var id in lastPartIds)
        {
            switch (FindPart(mode, id))
            {
                case null:
                    return $"checkID={id} reason=partClearData == null";
                case { is_clear: 1 }:
                    return null;
            }
        }

        return $"checkIds={string.Concat(lastPartIds.Select(id => $"{id} "))} reason=no clear parts";
    }

    /// <summary>
    /// Tests chapters 1 up to the quest's maximum and takes the highest that holds, gaps included:
    /// if 1, 2 and 4 of 5 hold, the result is 4. The clamp is needed because Range throws on a
    /// negative count; with a maximum of 0 the result is 1.
    /// </summary>
    private static int HighestChapter(string questCode, Func<int, bool> holds) =>
        Enumerable.Range(FirstChapter, Math.Max(GetChapterMaxNum(questCode), 0)).LastOrDefault(holds, FirstChapter);

    private static Quest.List? FindQuest(int questId) => quests.Find(quest => quest.id == questId);

    private static Quest.List.Chapter? FindChapter(Quest.List? quest, int chapterNo) => quest?.chapter.FindRow(chapter => chapter.no == chapterNo);

    private static ModeProgress? FindMode(Quest.List? quest, int chapterNo, int modeType) =>
        FindChapter(quest, chapterNo)?.mode.FindRow(mode => mode.mode_type == modeType);

    /// <summary>
    /// Resolves the code to a quest at each call, so code that already has the quest should use the
    /// other overload, as WhyNotCleared does.
    /// </summary>
    private static ModeProgress? FindMode(string questCode, int chapterNo, int modeType) => FindMode(GetQuest(questCode), chapterNo, modeType);

    private static PartProgress? FindPart(ModeProgress? mode, int partId) => mode?.part.FindRow(part => part.id == partId);
}
