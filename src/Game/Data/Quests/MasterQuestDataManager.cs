/*
 * Looks up quests, chapters, modes and parts in the last definitions received. A part id is turned
 * into its code, the code into a MapAddress, and that address leads down the tree. The Get methods
 * for chapters, modes and parts first ask QuestClearDataManager whether the progress holds the
 * place, while the private Find methods and what is built straight on them skip that check.
 * QuestClearDataManager in turn resolves quest codes here, so the two classes depend on each
 * other.
 */
using MIRLAK.Network.Response;
using MasterChapter = MIRLAK.Network.Response.MasterQuest.List.Chapter;
using MasterMode = MIRLAK.Network.Response.MasterQuest.List.Chapter.Mode;
using MasterPart = MIRLAK.Network.Response.MasterQuest.List.Chapter.Mode.Part;

namespace MIRLAK.Data;

/// <summary>
/// The quest definitions. Chapters, modes and parts are only given out once the player's progress holds them:
/// that is how the server keeps what it has not opened yet invisible.
/// </summary>
public static class MasterQuestDataManager
{
    private const int SecretMode = 2;
    private const int ReviewPartCode = 1001012019;
    private const int ScenarioSlots = 2;

    /// <summary>
    /// Starts as an empty object, so lookups made before the first Set find no rows instead of
    /// failing on null.
    /// </summary>
    private static MasterQuest masterQuest = new();

    private static bool HasMaster => masterQuest.list.HasRows();

    /// <summary>
    /// A new answer replaces the whole tree, while one without a list leaves the old definitions in
    /// force.
    /// </summary>
    public static void Set(MasterQuest? quest)
    {
        if (quest?.list is not null)
        {
            masterQuest = quest;
        }
    }

    /// <summary>
    /// This has to stay free of the progress check: that check itself finds its quest through this
    /// method, so gating it would make the two call each other without end.
    /// </summary>
    public static int GetQuestID(string? questCode) => FindQuest(questCode)?.quest_id ?? 0;

    public static int GetEventID(string? questCode) => FindQuest(questCode)?.event_id ?? 0;

    public static string GetQuestCode(int questID) => masterQuest.list.FindRow(quest => quest.quest_id == questID)?.quest_code ?? "";

    /// <summary>Transparent when the quest gives that kind of panel no colour, or one that cannot be read.</summary>
    public static Color GetOutLineColor(string questCode, MasterQuest.PartType comaType, int image_no)
    {
        var row = FindQuest(questCode)?.part_line_color.FindRow(line => line.part_type == (int)comaType && line.image_no == image_no);
        return row is not null && Color.TryParse(row.line_color, out var color) ? color : default;
    }

    /// <summary>
    /// An unknown part gives an empty code, which then goes through the same address lookup as any
    /// other.
    /// </summary>
    public static string GetPartCode(int partID) => masterQuest.partCodes.GetValueOrDefault(partID, "");

    /// <summary>
    /// The stories before and after the part's battle, as its rows give them: none for a part whose rows name no story. A part that
    /// the quest does not hold gets two empty slots.
    /// </summary>
    public static MasterPart.Scenario?[]? GetPartScenario(int partID) =>
        FindQuest(MapAddress.OfPart(partID).QuestCode) is { } quest
            ? quest.partScenarios.TryGetValue(partID, out var stories) ? stories : new MasterPart.Scenario?[ScenarioSlots]
            : null;

    /// <summary>
    /// Null means that no definitions are loaded; an empty string means that the part is unknown or
    /// its mode is not in the progress yet.
    /// </summary>
    public static string? GetPartName(int partID) => HasMaster ? GetPart(partID)?.part_name ?? "" : null;

    public static MasterChapter? GetChapter(string questCode, int chapterNo) =>
        QuestClearDataManager.isExistChapterData(questCode, chapterNo) ? FindChapter(questCode, chapterNo) : null;

    public static MasterMode? GetMode(string questCode, int chapterNo, int mode_type) =>
        QuestClearDataManager.isExistModeData(questCode, chapterNo, mode_type) ? FindMode(questCode, chapterNo, mode_type) : null;

    public static MasterMode? GetMode(int partID)
    {
        var (questCode, chapterNo, modeType) = MapAddress.OfPart(partID);
        return GetMode(questCode, chapterNo, modeType);
    }

    /// <summary>The part's mode, whether or not the player's progress holds it.</summary>
    public static MasterMode? _GetMode(int partID)
    {
        var (questCode, chapterNo, modeType) = MapAddress.OfPart(partID);
        return FindMode(questCode, chapterNo, modeType);
    }

    /// <summary>
    /// Inherits the progress check from GetMode, so a part of a mode not yet opened gives null even
    /// though it is defined.
    /// </summary>
    public static MasterPart? GetPart(int partID) => GetMode(partID)?.part.FindRow(part => part.id == partID);

    public static int GetCanGetStar(string questCode, int chapterNo, int mode_type) => GetMode(questCode, chapterNo, mode_type)?.canGetStar ?? 0;

    public static bool IsPartTypeTransition(int partID) => GetPart(partID) is { } part && IsTransition(part);

    /// <summary>
    /// Comparing with null is false, so a missing player or a chapter that the progress lacks never
    /// meets the requirement. With need_level 10, level 10 passes and level 9 does not.
    /// </summary>
    public static bool IsClearRequirement_OpenChapter(string questCode, int chapterNo, User.List? user = null) =>
        (user ?? UserManager.GetCurrentUser())?.level >= GetChapter(questCode, chapterNo)?.need_level;

    /// <summary>
    /// Reads the definition without the progress check, so the level can be told for a chapter that
    /// is still closed; -1 means that there is no such chapter.
    /// </summary>
    public static int GetChapterOpenNeedLevel(string questCode, int chapterNo) => FindChapter(questCode, chapterNo)?.need_level ?? -1;

    public static int GetFirstPartID(string questCode, int chapterNo, int mode_type) =>
        FindMode(questCode, chapterNo, mode_type)?.part?.FirstOrDefault()?.id ?? -1;

    /// <summary>
    /// Passes over the panels that only lead to a neighbouring chapter, which GetFirstPartID may
    /// return; -1 when nothing else is on the map.
    /// </summary>
    public static int GetFirstQuestPartID(string questCode, int chapterNo, int mode_type) =>
        FindMode(questCode, chapterNo, mode_type)?.part.FindRow(part => !IsTransition(part))?.id ?? -1;

    public static int[]? GetLastPartIDs(string questCode, int chapterNo, int mode_type) => FindMode(questCode, chapterNo, mode_type)?.lastPartIDs;

    /// <summary>
    /// False as well when the mode is unknown, since there is then no array to search.
    /// </summary>
    public static bool IsLastPartID(string questCode, int chapterNo, int mode_type, int partID) =>
        GetLastPartIDs(questCode, chapterNo, mode_type)?.Contains(partID) == true;

    /// <summary>
    /// The chapter has to be in the progress, but the secret mode itself is read from the
    /// definitions, so this can be true before that mode is opened.
    /// </summary>
    public static bool IsExistSecret(string questCode, int chapterNo) =>
        (GetChapter(questCode, chapterNo)?.mode.FindRow(mode => mode.mode_type == SecretMode)?.part).HasRows();

    /// <summary>
    /// Walks the whole tree without the progress check and stops at the first match; 0 when no part
    /// carries the code.
    /// </summary>
    public static int GetPartIdForReview() => masterQuest.list.Rows()
        .SelectMany(quest => quest.chapter.Rows())
        .SelectMany(chapter => chapter.mode.Rows())
        .SelectMany(mode => mode.part.Rows())
        .FirstOrDefault(part => part.code == ReviewPartCode)?.id ?? 0;

    /// <summary>The two parts that the prologue plays.</summary>
    public static int[]? GetOpeningPartID() => HasMaster ? [OpeningPart(0), OpeningPart(1)] : null;

    /// <summary>
    /// The index counts from zero, so 1 is the second part of the first map. These getters depend
    /// on the order of the rows and give 0 when the map is shorter or not loaded.
    /// </summary>
    public static int GetOpeningPartID_1_2() => OpeningPart(1);

    public static int GetOpeningPartID_1_3() => OpeningPart(2);

    public static int GetPartID_Tutorial23_15() => OpeningPart(3);

    public static int GetPartID_Tutorial23_18() => OpeningPart(4);

    public static int GetPartID_Tutorial23_20() => OpeningPart(5);

    public static int GetPartID_Tutorial1_7() => OpeningPart(6);

    // The guided opening names its parts by their place on the very first map.
    private static int OpeningPart(int index) =>
        masterQuest.list?.FirstOrDefault()?.chapter?.FirstOrDefault()?.mode?.FirstOrDefault()?.part?.ElementAtOrDefault(index)?.id ?? 0;

    private static bool IsTransition(MasterPart part) =>
        (MasterQuest.PartType)part.part_type is MasterQuest.PartType.CHAPTER_NEXT or MasterQuest.PartType.CHAPTER_BACK;

    private static MasterQuest.List? FindQuest(string? questCode) => masterQuest.list.FindRow(quest => quest.quest_code == questCode);

    private static MasterChapter? FindChapter(string questCode, int chapterNo) => FindQuest(questCode)?.chapter.FindRow(chapter => chapter.no == chapterNo);

    private static MasterMode? FindMode(string questCode, int chapterNo, int modeType) =>
        FindChapter(questCode, chapterNo)?.mode.FindRow(mode => mode.mode_type == modeType);
}
