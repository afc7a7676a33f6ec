/*
 * Holds the campaign rows and picks those that apply to one quest, chapter and mode at the
 * player's present time.
 */
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace Hexmoor.Server;

/// <summary>A period in which one map pays more experience, items or money.</summary>
[ServerTable("quest_campaign")]
public sealed class QuestCampaign
{
    /// <summary>
    /// Rates are in percent, so 100 changes nothing.
    /// </summary>
    public const int NormalRate = 100;

    public int campaign_id;
    public string campaign_code = "";
    public CampaignType campaign_type;
    public int campaign_rate;
    public string release = "";
    public string end = "";
    public int quest_id;
    public int chapter_no;
    public int mode_type;

    /// <summary>
    /// The release moment is inside the period and the end moment outside it. A date that cannot be
    /// read compares as false, which leaves that side of the period open.
    /// </summary>
    public static IEnumerable<QuestCampaign> Running(Player player, MasterQuest.List quest, MasterQuest.List.Chapter chapter, MasterQuest.List.Chapter.Mode mode) =>
        player.World.Table<QuestCampaign>().Where(row =>
            (row.quest_id, row.chapter_no, row.mode_type) == (quest.quest_id, chapter.no, mode.mode_type)
            && !(GameTime.Parse(row.release) > player.Now)
            && !(GameTime.Parse(row.end) <= player.Now));

    public static IEnumerable<QuestCampaign> Running(Player player, QuestPart part) => Running(player, part.Quest, part.Chapter, part.Mode);
}
