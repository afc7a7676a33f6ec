using EngineUtil.Scene;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.SceneQuest.UI.Event.BoxGacha;

namespace Test;

/// <summary>The box-gacha tab of the event's rewards, on the Prop Room raffle, as the rewards dialog lays it out.</summary>
internal static class BoxGachaTabExhibits
{
    private const int PropRoomRaffle = 9401;

    [Exhibit]
    private static IEnumerator RewardsTab(Transform stage)
    {
        if (BoxGachaDataManager.Get(PropRoomRaffle) is null)
        {
            var request = new GachaGetBoxList { post_data = { event_id = PropRoomRaffle } };
            yield return request.Send(QueueType.Sync);
            BoxGachaDataManager.Set(PropRoomRaffle, request.response_data.box_gacha);
        }

        var tab = Templates.Instantiate<BoxGachaUI>("Quest/Event/BoxGacha", stage);
        yield return null;
        tab?.CreateContents(BoxGachaDataManager.Get(PropRoomRaffle), 0, 0);
    }
}
