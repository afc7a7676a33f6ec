/*
 * Exercises the messenger of a new account: rooms with a timeline of chats and calls, the place
 * each room has reached, and the reading state of each collection. Scenario calls name a scenario,
 * while the line names the collection it belongs to, so the tests act on one number and look up
 * another, such as scenario 81 and collection 201201. Room, Status and GetLine read the answers; a
 * Line is a snapshot and has to be fetched again after a change.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Server.Tests;

public sealed class MessengerTests : IDisposable
{
    private readonly TestServer server = new(new AccountSeed(AccountKind.New, 140));
    private readonly TestClient client;

    public MessengerTests() => client = server.SignIn();

    public void Dispose() => server.Dispose();

    [Fact]
    public void RoomsListTheirChatsAndCallsInOrderAndMoveOnInEitherForm()
    {
        var line = GetLine();
        Assert.Equal([201201, 201202], Room(line, 12).timeline!.Select(entry => entry.id));
        Assert.Equal(201201, Room(line, 12).current_collection_id);
        // Invariant of the line: a room's current collection is one of its own timeline entries.
        Assert.All(line.room!, room => Assert.Contains(room.current_collection_id, room.timeline!.Select(entry => entry.id)));

        // The room is not named in the request; the server finds it from the collection. One
        // collection may be sent alone, or several in the colllection array.
        client.Call<CharacterSetCurrentChat>(api => api.post_data.collection_id = 201202);
        client.Call<CharacterSetCurrentChat>(api => api.post_data.colllection = [new() { id = 200302 }]);
        line = GetLine();
        Assert.Equal((201202, 200302), (Room(line, 12).current_collection_id, Room(line, 3).current_collection_id));
        // Room 3 was the last to be moved, and it comes first in the list.
        Assert.Equal(3, line.room![0].id);

        // A collection of no room moves nothing, also when it comes with others.
        Assert.Equal(Refusal.Refused, client.Try<CharacterSetCurrentChat>(api => api.post_data.colllection = [new() { id = 200301 }, new() { id = 99 }]));
        // 200301 is a valid collection but 99 is not, and the room stays at 200302: the request is
        // checked as a whole before anything moves.
        Assert.Equal(200302, Room(GetLine(), 3).current_collection_id);
    }

    [Fact]
    public void ACallIsLockedUntilItsRoomComesToItAndObtainedFromThen()
    {
        // Read as obtained, locked, cleared. The call goes from (0, 1, 0) to (1, 0, 0) when its
        // room reaches it, and to (1, 0, 1) when its scenario 82 ends.
        Assert.Equal((0, 1, 0), Call(201202));
        client.Call<CharacterSetCurrentChat>(api => api.post_data.collection_id = 201202);
        Assert.Equal((1, 0, 0), Call(201202));
        client.Call<ScenarioEnd>(api => api.post_data.scenario_id = 82);
        Assert.Equal((1, 0, 1), Call(201202));

        (int Get, int Lock, int Clear) Call(int id)
        {
            var lists = client.Call<CharacterGetPhone>().response_data.phone.list!;
            // A character may appear only once in the phone list, with the calls gathered under
            // that one entry.
            Assert.Equal(lists.Length, lists.DistinctBy(chara => chara.id).Count());
            var call = lists.SelectMany(chara => chara.phone!).Single(entry => entry.id == id);
            return (call.is_get, call.is_lock, call.is_clear);
        }
    }

    [Fact]
    public void ABreakKeepsTheChatBeingReadAndItsLastMessageAndTheEndClearsIt()
    {
        client.Call<ScenarioStart>(api => api.post_data.scenario_id = 81);
        var broken = client.Call<ScenarioBreak>(api =>
        {
            api.post_data.scenario_id = 81;
            (api.post_data.progress, api.post_data.last_message) = (4, "{'type':1,'message':'Hello'}");
            api.post_data.scenario_value = [new() { key = "ChatData", value = "{'executeCommandId':4}" }];
        }).response_data;
        // The values sent with the break come back unchanged in the save, which is what a client
        // resumes from.
        Assert.Equal("{'executeCommandId':4}", broken.scenario_save.list!.Single().scenario_value!.Single().value);
        var line = GetLine();
        // A break makes the chat one being read but does not clear it; its last message already
        // shows in the room.
        Assert.Equal(((int)ChapterStatus.Reading, 0), Status(line, 201201));
        Assert.Equal("{'type':1,'message':'Hello'}", Room(line, 12).last_message);

        client.Call<ScenarioEnd>(api => (api.post_data.scenario_id, api.post_data.last_message) = (81, "{'type':1,'message':'Bye'}"));
        line = GetLine();
        Assert.Equal(((int)ChapterStatus.AlreadyRead, 1), Status(line, 201201));
        Assert.Equal("{'type':1,'message':'Bye'}", Room(line, 12).last_message);
    }

    [Fact]
    public void SkippingMarksWhatIsUnreadAndMayBeAskedAgain()
    {
        // Reads scenario 83 beforehand, so that the skip below meets one chat already read and one
        // unread.
        client.Call<ScenarioEnd>(api => api.post_data.scenario_id = 83);
        // The second round sends the same skip again and must get the same answer: 83 stays read
        // rather than turning into skipped, and 84 stays skipped.
        for (var time = 0; time < 2; time++)
        {
            var line = client.Call<ScenarioSkip>(api => api.post_data.scenario = [new() { scenario_id = 83 }, new() { scenario_id = 84 }])
                .response_data.line;
            Assert.Equal(((int)ChapterStatus.AlreadyRead, 1), Status(line, 200301));
            Assert.Equal(((int)ChapterStatus.Skip, 1), Status(line, 200302));
        }

        Assert.Equal(Refusal.Refused, client.Try<ScenarioSkip>(api => api.post_data.scenario = [new() { scenario_id = 71 }]));
    }

    [Fact]
    public void AnAccountPastTheOpeningHasReadTheOpeningRoom()
    {
        // The class's own server holds a new account, so this test starts another with the default
        // seed, whose account is past the opening.
        using var returning = new TestServer();
        var line = returning.SignIn().Call<CharacterGetLine>().response_data.line;
        Assert.Equal(201202, Room(line, 12).current_collection_id);
        Assert.Equal(((int)ChapterStatus.AlreadyRead, 1), Status(line, 201201));
        Assert.Equal(((int)ChapterStatus.Unread, 0), Status(line, 200301));
    }

    private static Line.Room Room(Line line, int id) => line.room!.Single(room => room.id == id);

    /// <summary>
    /// The var pattern always matches and serves only to name the entry, so an unknown id fails in
    /// Single and does not come back as the default.
    /// </summary>
    private static (int Status, int Cleared) Status(Line line, int id) =>
        line.collection!.Single(entry => entry.id == id) is var entry ? (entry.status, entry.is_clear) : default;

    private Line GetLine() => client.Call<CharacterGetLine>().response_data.line;
}
