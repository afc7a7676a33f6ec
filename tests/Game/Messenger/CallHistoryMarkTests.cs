using MIRLAK.Phone.History;
using PhoneRecord = MIRLAK.Network.Response.Phone;

namespace Hexmoor.Game.Tests.Messenger;

// A row of the call history is marked while its call was missed and not yet returned, and not once it has been had.
public sealed class CallHistoryMarkTests : EngineTest
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void A_call_is_marked_only_while_it_waits_unanswered(int status, bool marked)
    {
        var call = new PhoneRecord.HistoryList { id = 40001, status = status };
        var row = Templates.Instantiate<HistoryListItem>("Phone/History_Item");

        row.Init(call);
        Assert.Equal(marked, Marked(row));

        // The call returned and heard to its end: the row, refreshed, is quiet.
        (call.status, call.is_clear) = (2, 1);
        row.UpdateBadge();
        Assert.False(Marked(row));
    }

    private static bool Marked(HistoryListItem row) => row.Transform.FindDeep("Missed")!.SceneObject.ActiveSelf;
}
