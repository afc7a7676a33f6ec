/*
 * Looks up scenarios and the things that lead to them: chats, calls, tutorials, reaction items and
 * invited dates. Chats and calls can be found from their collectable or from their scenario, so
 * links can be followed both ways. GetScenarioByCollectionId joins these steps, going from the
 * collectable's type to its chat or call and on to the scenario. Dates can be found by
 * collectable, ticket item, room or first reward.
 */
using MIRLAK.Network.Response;

namespace MIRLAK.Network.Api;

public partial class MasterTables
{
    public MasterScenario.List? GetScenario(int scenarioId) => master_scenario.list.FindRow(row => row.scenario_id == scenarioId);

    /// <summary>
    /// Matches the code exactly, including case.
    /// </summary>
    public MasterScenario.List? GetScenarioByScenarioCode(string scenarioCode) =>
        master_scenario.list.FindRow(row => row.scenario_code == scenarioCode);

    /// <summary>The scenario that plays a call or a chat; any other collectable has scenario 0.</summary>
    public MasterScenario.List? GetScenarioByCollectionId(int collectionId)
    {
        // An unknown collectable gives null, and so does a call or chat without its own row. Other
        // types give 0, which is still an id to look up.
        var scenarioId = GetCollection(collectionId)?.CollectionType switch
        {
            null => null,
            CollectionType.Phone => GetPhoneByCollectionId(collectionId)?.scenario_id,
            CollectionType.Chat => GetChat(collectionId)?.scenario_id,
            _ => 0,
        };
        // Null skips the lookup, while 0 goes through GetScenario and finds nothing unless the
        // table has a row with scenario_id 0.
        return scenarioId is { } id ? GetScenario(id) : null;
    }

    public MasterSnsRoom.List? GetSnsRoom(int roomId) => master_sns_room.list.FindRow(row => row.room_id == roomId);

    public MasterChat.List? GetChat(int collectionId) => master_chat.list.FindRow(row => row.collection_id == collectionId);

    /// <summary>
    /// The reverse of GetChat: starts from the scenario and gives the chat that plays it.
    /// </summary>
    public MasterChat.List? GetChatByScenarioId(int scenarioId) => master_chat.list.FindRow(row => row.scenario_id == scenarioId);

    public MasterPhone.List? GetPhoneByCollectionId(int collectionId) =>
        master_phone.list.FindRow(row => row.collection_id == collectionId);

    public MasterPhone.List? GetPhoneByScenarioId(int scenarioId) => master_phone.list.FindRow(row => row.scenario_id == scenarioId);

    public MasterTutorials.List? GetTutorialsByTutorialType(TutorialType tutorialType) =>
        master_tutorials.list.FindRow(row => row.type == (int)tutorialType);

    /// <summary>
    /// Returns all items of the type, whereas GetReactionItem finds a single one by its item_id.
    /// </summary>
    public MasterReactionItem.List[]? GetReactionItems(ReactionItemType type) =>
        master_reaction_item.list.FindRows(row => row.type == (int)type);

    public MasterReactionItem.List? GetReactionItem(int itemId) => master_reaction_item.list.FindRow(row => row.item_id == itemId);

    public MasterRoomDateItem.List? GetMasterRoomDateItem(int itemId) => master_room_date_item.list.FindRow(row => row.item_id == itemId);

    public MasterInviteDate.List? GetInviteDate(int collectionId) =>
        master_invite_date.list.FindRow(row => row.collection_id == collectionId);

    /// <summary>
    /// Expects the item used as the date's ticket, not an item that the date gives.
    /// </summary>
    public MasterInviteDate.List? GetInviteDateByItemId(int itemId) =>
        master_invite_date.list.FindRow(row => row.ticket_item_id == itemId);

    public MasterInviteDate.List? GetInviteDateByRoomId(int roomId) => master_invite_date.list.FindRow(row => row.room_id == roomId);

    /// <summary>Only the first reward of each date is looked at.</summary>
    public MasterInviteDate.List? GetInviteDateByRewardCollectionId(int collectionId) =>
        master_invite_date.list.FindRow(row => row.reward?.FirstOrDefault()?.collection_id == collectionId);
}
