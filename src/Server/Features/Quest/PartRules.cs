/*
 * Serves the map and moves the player through a part. Start puts a part into PartInPlay and counts
 * the play in QuestProgress; End and Retire take it out again, and End also clears a part that has
 * no battle. Unlock pays for the item lock that IsOpen later looks at. Fill builds the client's
 * whole map from the master data joined with that progress.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MasterChapter = MIRLAK.Network.Response.MasterQuest.List.Chapter;

namespace Hexmoor.Server;

/// <summary>The map, and starting, ending, leaving and unlocking its parts.</summary>
internal static class PartRules
{
    [Rule]
    public static void GetChapter(QuestGetChapter api, Player player) => api.response_data.tips.list = [.. player.World.Table<BattleTip>().Select(Wire.As<Tips.List>)];

    /// <summary>The prologue starts a part more than once, and so does a resume: only the first start counts as a play.</summary>
    [Rule]
    public static void Start(QuestStartPart api, Player player)
    {
        var part = QuestPart.Get(player.World, api.post_data.part_id);
        var (play, progress) = (player.Get<PartInPlay>(), player.Get<QuestProgress>());
        if (!play.CanResume(part))
        {
            // The order matters: CountPlays refuses when the day's plays and the extra ones are
            // used up, and must do so before Begin discards whatever was in play.
            Refusal.Unless(progress.IsOpen(part), $"Part {part.Id} is not open.");
            progress.CountPlays(part, 1);
            play.Begin(part);
        }
    }

    /// <summary>A battle is cleared by its own end; a story by this one.</summary>
    [Rule]
    public static void End(QuestEndPart api, Player player)
    {
        var part = QuestPart.Get(player.World, api.post_data.part_id);
        var (play, progress) = (player.Get<PartInPlay>(), player.Get<QuestProgress>());
        if (play.PartId != part.Id)
        {
            // Ending a part that is no longer in play is accepted without effect if it was ever
            // started, so a repeated request neither fails nor clears twice.
            Refusal.Unless(progress[part.Id].is_play == 1, $"Part {part.Id} was never started.");
            return;
        }

        if (part.Stage is null)
        {
            // Clearing comes before leaving, so listeners to the clear still find the part in
            // play.
            progress.Clear(part);
        }

        play.Leave();
    }

    /// <summary>
    /// Retiring a part that is not in play does nothing. The play counted at the start is not given
    /// back.
    /// </summary>
    [Rule]
    public static void Retire(QuestRetirePart api, Player player)
    {
        if (player.Get<PartInPlay>() is var play && play.PartId == api.post_data.part_id)
        {
            play.Leave();
        }
    }

    [Rule]
    public static void Unlock(QuestOpenPart api, Player player)
    {
        var part = QuestPart.Get(player.World, api.post_data.part_id);
        var progress = player.Get<QuestProgress>();
        // Reach is tested apart from the lock: IsOpen would demand the very unlock that is being
        // bought here.
        Refusal.Unless(part.Row.IsUnlockItem && progress.IsReached(part), $"Part {part.Id} has no lock within reach.");
        // A part unlocked already is not charged again.
        if (progress[part.Id].is_item_unlock == 0)
        {
            Array.ForEach(part.Row.unlock_item ?? [], price => player.Items.Spend(price.item_id, price.count));
            progress.Edit(part.Id).is_item_unlock = 1;
        }
    }

    /// <summary>The client only shows the maps and parts that have a row here, so unplayed ones have one too.</summary>
    [Fills]
    public static void Fill(Quest record, Player player)
    {
        var progress = player.Get<QuestProgress>();
        var parts = QuestPart.All(player.World);
        // Recent ends with the part started last, so the search from its end finds the latest
        // main-quest part. A player who has started none gets the first part of the master data.
        record.last_normal_part_id = progress.Recent.LastOrDefault(
            id => parts.GetValueOrDefault(id)?.Quest.quest_code == QuestProgress.MainQuestCode, parts.Keys.FirstOrDefault());
        // A chapter whose modes are all still unreleased is dropped from its map.
        record.list =
        [
            .. player.Master.master_quest.list.Rows().Select(quest => new Quest.List
            {
                id = quest.quest_id,
                hunt_boost_rate = QuestCampaign.NormalRate,
                chapter = [.. quest.chapter.Rows().Select(chapter => ChapterRecord(player, quest, chapter)).Where(chapter => chapter.mode.HasRows())],
            }),
        ];
    }

    /// <summary>
    /// A mode is left out only while its release lies in the future; one without a readable date
    /// counts as released. Parts never touched come out as blank records through the indexer of
    /// QuestProgress.
    /// </summary>
    private static Quest.List.Chapter ChapterRecord(Player player, MasterQuest.List quest, MasterChapter chapter)
    {
        // Makes chapter ids unique across quests, as long as chapter numbers stay below 1000:
        // chapter 3 of quest 2 becomes 2003.
        const int ChaptersPerQuest = 1000;

        var progress = player.Get<QuestProgress>();
        return new Quest.List.Chapter
        {
            id = (quest.quest_id * ChaptersPerQuest) + chapter.no,
            no = chapter.no,
            mode =
            [
                .. chapter.mode.Rows().Where(mode => !(GameTime.Parse(mode.release) > player.Now)).Select(mode => new Quest.List.Chapter.Mode
                {
                    mode_type = mode.mode_type,
                    campaign = [.. QuestCampaign.Running(player, quest, chapter, mode).Select(Wire.As<Quest.List.Chapter.Mode.Campaign>)],
                    last_part_id = progress.Recent.LastOrDefault(id => mode.Get(id) is not null, FirstPlayable(mode)),
                    part = [.. mode.part.Rows().Select(part => progress[part.id])],
                }),
            ],
        };
    }

    /// <summary>
    /// Skips the parts that only lead back a chapter; -1 when the mode has nothing else.
    /// </summary>
    private static int FirstPlayable(MasterChapter.Mode mode) => mode.part.FindRow(part => part.part_type != (int)PartType.ChapterBack)?.id ?? -1;
}
