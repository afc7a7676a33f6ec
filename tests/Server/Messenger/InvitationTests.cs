/*
 * Follows one invitation of the veteran account from being listed, through a date broken off, to
 * its end. The constructor signs in once and the tests share that client. CharacterGetLine shows
 * the invitation and its clear mark, while InfoGetHomeData shows what is offered for resuming, so
 * the helpers ask the server afresh each time and the order of scenario calls within a test
 * matters.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Server.Tests;

/// <summary>Rowan's invitation: held with its ticket, left in the middle, and ended.</summary>
public sealed class InvitationTests : IDisposable
{
    private const int Invitation = 200102;
    private const int Call = 1102;
    private const int Date = 1103;
    private const int RowansRoom = 1;

    private readonly TestServer server = new(new AccountSeed(AccountKind.Veteran), TestWorld.Real);
    private readonly TestClient client;

    /// <summary>
    /// Field initializers run before the constructor body, so the server is already there to sign
    /// in to.
    /// </summary>
    public InvitationTests() => client = server.SignIn();

    public void Dispose() => server.Dispose();

    [Fact]
    public void TheTicketListsTheInvitationApartFromTheRoomsTimeline()
    {
        var line = GetLine();
        Assert.Equal([Invitation], line.invite_date!.Select(entry => entry.id));
        var entry = line.collection!.Single(collection => collection.id == Invitation);
        Assert.Equal((RowansRoom, 1, 0), (entry.room_id, entry.is_get, entry.is_clear));
        // The invitation belongs to the room by its room_id but must not appear among the room's
        // timeline entries.
        Assert.DoesNotContain(Invitation, line.room!.Single(room => room.id == RowansRoom).timeline!.Select(timeline => timeline.id));

        // A returning account on the same world is the counterpart: it has neither the invitation
        // nor its collection entry.
        using var returning = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var without = returning.SignIn().Call<CharacterGetLine>().response_data.line;
        Assert.Empty(without.invite_date!);
        Assert.DoesNotContain(without.collection!, collection => collection.id == Invitation);
    }

    [Fact]
    public void ADateLeftInTheMiddleIsOfferedAgainAndItsEndClearsTheInvitation()
    {
        Assert.Empty(HomeSave());
        client.Call<ScenarioStart>(api => api.post_data.scenario_id = Call);
        client.Call<ScenarioEnd>(api => api.post_data.scenario_id = Call);
        // Playing the call to its end is not enough, since only the end of the date sets the clear
        // mark.
        Assert.Equal(0, Cleared());

        client.Call<ScenarioStart>(api => api.post_data.scenario_id = Date);
        // Breaking off at progress 5 keeps the date open: the home then lists the invitation with
        // status 1, and it stays uncleared.
        client.Call<ScenarioBreak>(api => (api.post_data.scenario_id, api.post_data.progress) = (Date, 5));
        Assert.Equal([(Invitation, 1)], HomeSave());
        Assert.Equal(0, Cleared());

        client.Call<ScenarioEnd>(api => api.post_data.scenario_id = Date);
        Assert.Empty(HomeSave());
        Assert.Equal(1, Cleared());
        // Clearing does not take the invitation off the list; it only marks its collection entry.
        Assert.Equal([Invitation], GetLine().invite_date!.Select(entry => entry.id));
    }

    private Line GetLine() => client.Call<CharacterGetLine>().response_data.line;

    private int Cleared() => GetLine().collection!.Single(collection => collection.id == Invitation).is_clear;

    private (int Id, int Status)[] HomeSave() =>
        [.. client.Call<InfoGetHomeData>().response_data.invite_date_save.collection.Rows().Select(entry => (entry.id, entry.status))];
}
