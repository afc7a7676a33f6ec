/*
 * Checks how the two kinds of conversation, chat timelines and line rooms, work out what to play
 * next and what is unread, and how they change as the player moves on. A chat carries its own
 * status, while a room looks its status up in the Line passed to it.
 */
using MIRLAK.Network.Response;

namespace Hexmoor.Game.Tests.Records;

public class ConversationTests : RecordTest
{
    /// <summary>
    /// The entries are out of order on purpose: by sort_no they run 10, 20, 30, so code that
    /// trusted list order would start at 30.
    /// </summary>
    private const string Timeline = "[{'id':30,'sort_no':3},{'id':10,'sort_no':1},{'id':20,'sort_no':2,'is_clear':1}]";

    /// <summary>
    /// At status 2 or 3 the current entry gives way to the next in sort order, so 10 leads to 20
    /// and 20 to 30. Entry 30 has no successor and stays current with nothing unread. An unknown id
    /// such as 99 falls back to the first entry.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 10, 3)]
    [InlineData(10, 1, 10, 1)]
    [InlineData(10, 2, 20, 1)]
    [InlineData(20, 3, 30, 1)]
    [InlineData(30, 2, 30, 0)]
    [InlineData(99, 0, 10, 3)]
    public void Both_kinds_of_room_find_what_to_play_and_count_what_is_unread(int at, int status, int current, int unread)
    {
        var chat = Read<Chat.TimelineList>($"{{'current_collection_id':{at},'status':{status},'chat':{Timeline}}}");
        var room = Read<Line.Room>($"{{'current_collection_id':{at},'timeline':{Timeline}}}");
        var line = Read<Line>("{'collection':[{'id':10},{'id':20,'is_clear':1},{'id':30}]}");
        line.SetStatus(at, status);

        Assert.Equal((current, unread), (chat.GetCurrent()!.id, chat.GetUnreadNum()));
        Assert.Equal((current, unread), (room.GetCurrent(line, true)!.id, room.GetUnreadNum(line)));
    }

    [Fact]
    public void A_room_moves_on_and_stays_read_at_its_end()
    {
        var chat = Read<Chat.TimelineList>($"{{'current_collection_id':20,'status':1,'chat':{Timeline}}}");

        // The first step moves from 20 to 30 and resets the status to 0. The second finds nothing
        // further, so it stays on 30, sets status 2 and marks the entry clear. Passing null to
        // GetPreviouslyChat asks for the entry before the current one.
        chat.NextChat();
        Assert.Equal((30, 0), (chat.current_collection_id, chat.status));
        Assert.Equal(20, chat.GetPreviouslyChat(null)!.id);

        chat.NextChat();
        Assert.Equal((30, 2, 1), (chat.current_collection_id, chat.status, chat.GetChat(30)!.is_clear));
        Assert.Null(chat.GetPreviouslyChat(chat.GetChat(10)));
    }

    [Fact]
    public void Moving_a_room_to_the_top_renumbers_the_list()
    {
        var line = Read<Line>("{'room':[{'id':1,'history_sort_no':9},{'id':2,'history_sort_no':4},{'id':3,'history_sort_no':6}]}");

        line.SortToFirst(99);
        Assert.Equal([9, 4, 6], line.room!.Select(room => room.history_sort_no));

        // Room 3 moves to the front and the others follow by their old numbers, 4 before 9, before
        // all are renumbered from 1. An unknown id, as above, leaves everything untouched.
        line.SortToFirst(3);
        Assert.Equal([(3, 1), (2, 2), (1, 3)], line.room!.Select(room => (room.id, room.history_sort_no)));
    }

    [Fact]
    public void An_invitation_room_is_a_copy_that_holds_the_invitation_once()
    {
        var room = Read<Line.Room>("{'timeline':[{'id':10,'sort_no':4}]}");
        var invitation = new MasterInviteDate.List { collection_id = 50 };

        // The second call runs on a room that already holds the invitation and must not add it
        // again. Its sort_no is 5, one past the last entry. Editing an entry of the copy then
        // proves that the entries are copied too, not just the list.
        var copy = room.MakeInviteRoom(invitation).MakeInviteRoom(invitation);
        copy.timeline![0].id = 11;

        Assert.Equal([(11, 4), (50, 5)], copy.timeline.Select(entry => (entry.id, entry.sort_no)));
        Assert.Equal(10, Assert.Single(room.timeline!).id);
        Assert.True(copy.IsInviteDateRoom && !room.IsInviteDateRoom);
    }
}
