/*
 * Looks up quests, battles, music, support items and player levels. Most methods return the row
 * that fits an id or a pair of values. GetNeedExpPlayerLvFromLv adds up rows instead and skips
 * those without positive need_exp: with 10, 20 and 30 for levels 1 to 3, level 2 gives 30. The
 * battle message draw makes a new lottery on each call and gives null when the message table has
 * no array.
 */
using MIRLAK.Network.Response;

namespace MIRLAK.Network.Api;

public partial class MasterTables
{
    public MasterQuest.List? GetQuest(int questId) => master_quest.list.FindRow(row => row.quest_id == questId);

    public MasterBattleStage.List? GetBattleStage(int partID) => master_battle_stage.list.FindRow(row => row.id == partID);

    /// <summary>
    /// A type id can have one row per rank, so both must match; GetBattleTypes returns the rows of
    /// all ranks.
    /// </summary>
    public MasterBattleType.List? GetBattleType(int id, int rank) =>
        master_battle_type.list.FindRow(row => row.id == id && row.sin_rank_id == rank);

    public MasterBattleType.List[]? GetBattleTypes(int id) => master_battle_type.list.FindRows(row => row.id == id);

    public MasterMusic.List? GetMusic(int musicId) => master_music.list.FindRow(row => row.music_id == musicId);

    public MasterMusicScore.List? GetMusicScore(int scoreId) => master_music_score.list.FindRow(row => row.music_score_id == scoreId);

    public MasterSupportItem.List? GetMasterSupportItem(int itemId) => master_support_item.list.FindRow(row => row.item_id == itemId);

    /// <summary>
    /// Gives null when the item exists but has another type, unlike the overload that checks the id
    /// alone.
    /// </summary>
    public MasterSupportItem.List? GetMasterSupportItem(int itemId, int itemType) =>
        master_support_item.list.FindRow(row => row.item_id == itemId && row.type == itemType);

    /// <summary>
    /// The comparison is ordinal, so upper and lower case must match.
    /// </summary>
    public MasterLocation.List? GetLocation(string locationCode) =>
        master_location.list.FindRow(row => row.location_code == locationCode);

    public MasterOrder.List? GetOrder(int orderId) => master_order.list.FindRow(row => row.order_id == orderId);

    public MasterPlayerLv.List? GetMasterPlayerLvFromLv(int level) => master_player_lv.list.FindRow(row => row.lv == level);

    /// <summary>The points of all levels up to and including this one.</summary>
    public int GetNeedExpPlayerLvFromLv(int level) =>
        master_player_lv.list.Rows().Where(row => row.lv <= level && row.need_exp > 0).Sum(row => row.need_exp);

    /// <summary>Draws the lines that this team says when its battle starts.</summary>
    public MasterBattleStartMessage.List[]? LotteryMasterBattleMessages(BattleCharacterInfo[] infoArray) =>
        master_battle_start_message.list is { } messages ? new StartMessageLottery(messages, infoArray).Draw() : null;
}
