using MIRLAK.Gacha.UI;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace Hexmoor.Game.Tests.Gacha;

public sealed class CardListEntryTests : EngineTest
{
    private const int Upcoming = 4;
    private static readonly DateTime Now = new(2026, 6, 10, 3, 0, 0, DateTimeKind.Utc);

    static CardListEntryTests() => Templates.Add("""
        <Library>
          <Template path="Test/PickupEntry" view="Gacha.UI.PickupCardInfo" left="0" right="0" top="0" height="520">
            <Node field="eventObj" name="Event" bottom="0" height="40">
              <Label field="textEvent"/>
              <Label field="textEventName"/>
            </Node>
          </Template>
        </Library>
        """);

    public CardListEntryTests() => ResponseCache.MetaGetData = new()
    {
        master_event = new() { list = [new MasterEvent.List { id = Upcoming, title = "Curtain Call", start = "2026-06-20 12:00:00 +09:00" }] },
    };

    public override void Dispose()
    {
        ResponseCache.MetaGetData = null;
        base.Dispose();
    }

    // The list lays a featured entry out in the slot of its own kind, so the entry must be as tall as that slot: a card without an event
    // that reached the height of one with it would lie over the top of the entry below. A pooled entry is used for both kinds in turn.
    [Fact]
    public void AFeaturedEntryIsAsTallAsTheSlotOfItsKind_AndGrowsAgainForACardWithAnEvent()
    {
        var entry = Templates.Instantiate<PickupCardInfo>("Test/PickupEntry");
        var rect = (RectTransform)entry.Transform;

        entry.SetEventInfo(0, Now, false);
        Assert.Equal(480, rect.Height);

        entry.SetEventInfo(Upcoming, Now, false);
        Assert.Equal(520, rect.Height);
        Assert.True(entry.Transform.Find("Event")!.SceneObject.ActiveSelf);

        entry.SetEventInfo(Upcoming, Now, bRevival: true);
        Assert.Equal(480, rect.Height);
        Assert.Equal((520, 480), (entry.ItemSize.Y, entry.NonEventItemSize.Y));
    }
}
