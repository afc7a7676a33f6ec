/*
 * Writes the results of play straight into the held progress rows, so screens see them before the
 * server answers again. Every update finds its row through the lookups in the other half of the
 * class and quietly does nothing when the row is missing. Counting plays also moves the
 * last-played marks and the start time, through CountPlays.
 */
using MIRLAK.App;
using MIRLAK.Network.Response;
using PartProgress = MIRLAK.Network.Response.Quest.List.Chapter.Mode.Part;

namespace MIRLAK.Data;

// Keeps the map right between one answer of the server and the next.
public static partial class QuestClearDataManager
{
    /// <summary>The flags and the stars only ever raise what the part has.</summary>
    public static void UpdatePartInfo_Local(int partID, bool isUpdatePlayCount, bool is_clear, bool is_play, bool is_fullcombo, int star)
    {
        var mode = GetModeClearInfo(partID, MasterQuestDataManager.GetPartCode(partID));
        if (mode is null || FindPart(mode, partID) is not { } part)
        {
            return;
        }

        // A false argument keeps the old value, so a failed replay cannot take a clear away.
        part.is_clear = is_clear ? 1 : part.is_clear;
        part.is_play = is_play ? 1 : part.is_play;
        part.is_fullcombo = is_fullcombo ? 1 : part.is_fullcombo;
        if (isUpdatePlayCount)
        {
            CountPlays(part, 1);
        }

        // Only a better result is stored, and the mode's total is then recalculated because
        // GetAllGetStar reads that total and not the parts. With 2 stars held, a run with 1
        // changes nothing.
        if (part.star < star)
        {
            part.star = star;
            mode.CalcAllGetStar();
        }
    }

    /// <summary>Counts a quick clear; a count below 1 gives all of the day's plays back.</summary>
    public static void UpdatePlayCount(int partID, int count)
    {
        if (GetPartClearInfo(partID) is not { } part)
        {
            return;
        }

        if (count < 1)
        {
            // Giving plays back leaves the last-played marks and the start time alone, unlike
            // counting them.
            part.play_count = 0;
        }
        else
        {
            CountPlays(part, count);
        }
    }

    public static void UpdateLastPlayMapInfo(int questID, int chapterNo, int mode_type, int partID, string questCode)
    {
        if (questData is null || FindMode(FindQuest(questID), chapterNo, mode_type) is not { } mode)
        {
            return;
        }

        // Only the main quest has marks on the answer as a whole; the mode's own last part is set
        // for every quest.
        if (questCode == MainQuestCode)
        {
            questData.last_normal_part_id = partID;
            questData.lastPlayChapterNum_Main = chapterNo;
            questData.lastPlayModeType_Main = mode_type;
        }

        mode.last_part_id = partID;
    }

    public static void UpdateLastPlayPartID(string questCode, int chapterNo, int mode_type, int partID) =>
        FindMode(questCode, chapterNo, mode_type)?.last_part_id = partID;

    /// <summary>Remembers which parts still want stars, so that the map can show them opening afterwards.</summary>
    public static void CacheNotOpenPartIDs(int nowPlayID)
    {
        var (questCode, chapterNo, modeType) = MapAddress.OfPart(nowPlayID);
        // Uses the star total as it stands, so this must run before UpdatePartInfo_Local raises
        // it. With 12 stars, a part that needs 15 is remembered and one that needs 12 is not.
        var stars = GetAllGetStar(questCode, chapterNo, modeType);
        int[] closed = [.. (MasterQuestDataManager.GetMode(nowPlayID)?.part).Rows().Where(part => part.need_star > stars).Select(part => part.id)];
        SceneQuest.SceneQuest.Option.notOpenPartIDs = closed.Length > 0 ? closed : null;
    }

    /// <summary>
    /// The address is worked out from the part id, so callers need not know on which map the part
    /// lies.
    /// </summary>
    private static void CountPlays(PartProgress part, int count)
    {
        var (questCode, chapterNo, modeType) = MapAddress.OfPart(part.id);
        part.AddPlayCount(count);
        UpdateLastPlayMapInfo(MasterQuestDataManager.GetQuestID(questCode), chapterNo, modeType, part.id, questCode);
        SceneQuest.SceneQuest.Option.partPlayStartTime = GameTimer.Now;
    }
}
