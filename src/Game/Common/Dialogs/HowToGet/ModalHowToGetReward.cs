using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Modal;

/// <summary>The ways to get a costume, a picture, a date or another collection entry.</summary>
public sealed partial class ModalHowToGetReward : HowToGetCollectionModal
{
    protected override string DefaultMessage => LocalizeManager.Get("HOWTOGET_REWARD_MESSAGE");

    public IEnumerator Open(
        MasterCollection.List collection, TargetAccess? targetAccess, bool bDestroyBySelect, int charaId, Action? onMoveScene, Action? onMoveSceneBefore)
    {
        this.onMoveSceneBefore = onMoveSceneBefore;
        SetIcon(collection, charaId);
        yield return Run(collection, targetAccess, bDestroyBySelect, onMoveScene);
    }

    public override void SetItemTargetAccess(MasterCollection.List collection)
    {
        var target = FindTarget(collection);
        if (RoomDateOf(collection) is { } date && (target is null || date.room_date_type == (int)RoomDateType.Present))
        {
            SetRoomDateTargetAccess(date);
        }
        else if (target is not null)
        {
            ShowRoutes(target, "HOWTOGET_REWARD_MESSAGE_SHOP", isCollection: true);
        }
    }

    public void SetRoomDateTargetAccess(MasterRoomDate.List roomMaster)
    {
        if (PresentFor(roomMaster) is not { } present)
        {
            SetText(textMessage, LocalizeManager.Get("HOWTOGET_REWARD_MESSAGE_ROOMDATE_NONE"));
            return;
        }

        if (ItemDataManager.TotalCountByItemId(present.ItemId) < 1)
        {
            SetText(textMessage, LocalizeManager.Get("HOWTOGET_REWARD_MESSAGE_ROOMDATE_PRESENT"));
            AddRow()?.InitForGoToRoomDateDisable();
        }
        else
        {
            SetText(textMessage, LocalizeManager.Get("HOWTOGET_REWARD_MESSAGE_ROOMDATE_HAVE_ITEM"));
            AddRow()?.InitForGoToRoomDate(roomMaster.character);
        }

        AddRow()?.InitForHowToGetItemByRoomDate(present, Transform.Parent);
    }

    private static MasterRoomDate.List? RoomDateOf(MasterCollection.List collection) =>
        collection.CollectionType == CollectionType.RoomDate
            ? ResponseCache.MetaGetData?.master_room_date.list.FindRow(date => date.collection_id == collection.collection_id)
            : null;

    private static ItemDataManager.ItemData? PresentFor(MasterRoomDate.List date)
    {
        var present = ResponseCache.MetaGetData?.master_room_date_item.list.FindRow(item =>
            item.character.AnyRow(character => character.room_date.AnyRow(opened => opened.room_date_id == date.room_date_id)));
        return date.room_date_type == (int)RoomDateType.Present && present is not null ? ItemDataManager.Get(present.item_id) : null;
    }

    private TargetAccess.Target? FindTarget(MasterCollection.List collection)
    {
        if (collection.CollectionType != CollectionType.InviteDate)
        {
            return targetAccess?.GetTypeAndId(TaTargetType.Collection, collection.collection_id);
        }

        var invitation = ResponseCache.MetaGetData?.GetInviteDate(collection.collection_id);
        return invitation is null ? null : targetAccess?.GetTypeAndId(TaTargetType.Item, invitation.ticket_item_id);
    }
}
