using Hexmoor.Game.Tests.Records;
using MIRLAK.Data;
using MIRLAK.Network.Response;

namespace Hexmoor.Game.Tests.Messenger;

/// <summary>The messenger's store: when it asks the server again, which invitations it offers, and which room a script belongs to.</summary>
public sealed class MessengerStoreTests : RecordTest
{
    private const int Ticket = 2301;
    private const int Invitation = 900;

    // Invitation 900 takes ticket 2301; script 50 is a chat of room 5, script 60 a call of room 6.
    private const string Master =
        "{'master_item':{'list':[{'item_id':2301,'item_type':23}]}," +
        "'master_invite_date':{'list':[{'invite_date_id':1,'collection_id':900,'ticket_item_id':2301}]}," +
        "'master_scenario':{'list':[{'scenario_id':50,'scenario_code':'chat50'},{'scenario_id':60,'scenario_code':'call60'}]}," +
        "'master_chat':{'list':[{'scenario_id':50,'room_id':5}]}," +
        "'master_phone':{'list':[{'scenario_id':60,'room_id':6}]}," +
        "'master_sns_room':{'list':[{'room_id':5},{'room_id':6}]}}";

    public MessengerStoreTests()
    {
        Install(Master);
        LineDataManager.Reset();
        ItemDataManager.Reset();
        CallCollectionManager.Reset();
    }

    public override void Dispose()
    {
        LineDataManager.Reset();
        LineDataManager.PlayInviteDateCollectionId = 0;
        ItemDataManager.Reset();
        base.Dispose();
    }

    [Fact]
    public void ARecordWithoutConversationsChangesNothing()
    {
        var first = Read<Line>("{'collection':[]}");
        LineDataManager.Set(first);
        LineDataManager.IsPlayScenario = true;

        LineDataManager.Set(Read<Line>("{'room':[]}"));

        Assert.Same(first, LineDataManager.Cache);
        Assert.True(LineDataManager.IsPlayScenario);
    }

    [Theory]
    // A held ticket for an open invitation that the record does not list yet calls for the list again.
    [InlineData(1, 0, "", true)]
    [InlineData(1, 0, "{'id':900}", false)]
    [InlineData(1, 1, "", false)]
    // A ticket that is not held, though the store has an entry for it since it was looked up, does not.
    [InlineData(0, 0, "", false)]
    public void AHeldTicketForAnUnlistedInvitationAsksAgain(int tickets, int isClear, string listed, bool asks)
    {
        ItemDataManager.Set(new() { list = [new() { id = Ticket, free_count = tickets }] });
        LineDataManager.Set(Read<Line>($"{{'collection':[{{'id':{Invitation},'is_clear':{isClear}}}],'invite_date':[{listed}]}}"));

        Assert.Equal(asks, LineDataManager.IsNeedApi());
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, false)]
    [InlineData(1, Invitation, true)]
    public void AClearedInvitationStaysOfferedOnlyWhileItIsBeingPlayed(int isClear, int playing, bool offered)
    {
        ItemDataManager.Set(new() { list = [new() { id = Ticket, free_count = 1 }] });
        LineDataManager.PlayInviteDateCollectionId = playing;
        LineDataManager.Set(Read<Line>($"{{'collection':[{{'id':{Invitation},'is_clear':{isClear}}}],'invite_date':[{{'id':{Invitation}}}]}}"));

        Assert.Equal(offered, LineDataManager.GetValidInviteDate().Count == 1);
    }

    [Theory]
    [InlineData("chat50", 5)]
    [InlineData("call60", 6)]
    [InlineData("none", null)]
    public void AScriptsRoomIsItsChatsOrElseItsCallsRoom(string code, int? room) =>
        Assert.Equal(room, LineDataManager.GetSnsRoomByScenarioCode(code)?.room_id);
}
