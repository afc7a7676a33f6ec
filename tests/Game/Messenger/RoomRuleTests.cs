/*
 * Covers the rules by which chat rooms advance and are listed, and how their last messages and
 * voice lengths are worded. The room tests parse a shared JSON fragment into a Line record, then
 * either pass it to MoveRoomsOn, which changes it in place, or install it in LineDataManager for
 * HistoryList to read. The remaining tests call static text helpers directly.
 */
using Hexmoor.Game.Tests.Records;
using MIRLAK.Chat.Room;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network.Response;
using SNS;
using SNS.History;

namespace Hexmoor.Game.Tests.Messenger;

public class RoomRuleTests : RecordTest
{
    // Room 1: chats 10, 11, 12; room 2: 20 alone; room 3: none.
    private const string Rooms =
        "'room':[{'id':1,'history_sort_no':3,'current_collection_id':CUR1,'timeline':[{'id':10,'sort_no':1},{'id':11,'sort_no':2},{'id':12,'sort_no':3}]}," +
        "{'id':2,'history_sort_no':1,'current_collection_id':20,'timeline':[{'id':20,'sort_no':1}]}," +
        "{'id':3,'history_sort_no':2,'current_collection_id':0,'timeline':[]}]";

    /// <summary>
    /// The start id and the line store are static, so left as they are they would carry over into
    /// later tests.
    /// </summary>
    public override void Dispose()
    {
        SceneSNS.PlayStartCollectionId = 0;
        LineDataManager.Reset();
        base.Dispose();
    }

    /// <summary>
    /// In the third row chat 10 is done and 11 cleared, so the room skips to 12. In the last, start
    /// chat 12 is itself cleared and the room stays at 10 although 11 is uncleared: a start id
    /// replaces the ordinary advance.
    /// </summary>
    [Theory]
    // Without a start id, a room moves on only from a chat that is done, to the first uncleared one, or to its last when all are.
    [InlineData(0, 10, "{'id':10,'status':1}", 10)]
    [InlineData(0, 10, "{'id':10,'status':2,'is_clear':1}", 11)]
    [InlineData(0, 10, "{'id':10,'status':3,'is_clear':1},{'id':11,'is_clear':1}", 12)]
    [InlineData(0, 12, "{'id':10,'is_clear':1},{'id':11,'is_clear':1},{'id':12,'status':2,'is_clear':1}", 12)]
    // With one, only a room that holds it and whose current chat is unread or cleared takes it, unless it is cleared itself.
    [InlineData(12, 10, "{'id':10,'status':0}", 12)]
    [InlineData(12, 10, "{'id':10,'status':1}", 10)]
    [InlineData(12, 10, "{'id':10,'status':2,'is_clear':1},{'id':12,'is_clear':1}", 10)]
    public void EachRoomMovesOnToTheChatItShowsNext(int startId, int current, string collections, int expected)
    {
        SceneSNS.PlayStartCollectionId = startId;
        // CUR1 is not valid JSON and must be replaced before parsing.
        var line = Read<Line>($"{{{Rooms.Replace("CUR1", $"{current}")},'collection':[{collections}]}}");

        var moved = SceneSNS.MoveRoomsOn(line);

        Assert.Equal(expected, line.room![0].current_collection_id);
        // The returned ids name just the chats moved to, so a room that stays put adds nothing.
        // Room 2 keeps chat 20 in every case.
        Assert.Equal(expected == current ? [] : [expected], moved);
        Assert.Equal(20, line.room[1].current_collection_id);
    }

    [Fact]
    public void TheHistoryListsRoomsWithChatsByRecencyAndTheUnreadListKeepsThoseUnread()
    {
        // Room 2 precedes room 1 because history_sort_no 1 sorts before 3; room 3 has no chats and
        // drops out. Chat 20 carries no status and counts as unread, while status 1 takes room 1
        // off the unread list.
        LineDataManager.Set(Read<Line>($"{{{Rooms.Replace("CUR1", "10")},'collection':[{{'id':10,'status':1}},{{'id':20}}]}}"));

        Assert.Equal([2, 1], HistoryList.GetData(HistoryList.Kind.All).Select(room => room.id));
        Assert.Equal([2], HistoryList.GetData(HistoryList.Kind.Notification).Select(room => room.id));
    }

    /// <summary>
    /// Null means the text is no logged post, which differs from the empty string of a post without
    /// words (type 7). In the first row the message is split at U+001F and its last part, Two, is
    /// shown.
    /// </summary>
    [Theory]
    [InlineData("{'type':1,'charaId':0,'message':'いち\\u001Fに@One\\u001FTwo'}", "Two")]
    [InlineData("{'type':7}", "")]
    [InlineData("12 Good evening", null)]
    [InlineData("PHONE_END", null)]
    public void ALastMessageReadsAsALoggedPostOrElseAsAMasterText(string lastMessage, string? expected) =>
        Assert.Equal(expected, HistoryBar.PreviewOfLogged(lastMessage.Replace('\'', '"')));

    [Fact]
    public void APostThatIsNoTextIsNamedByItsKind() =>
        Assert.Equal(
            [LocalizeManager.Get("CHAT_TOP_SEND_IMAGE"), LocalizeManager.Get("CHAT_TOP_SEND_STAMP"), LocalizeManager.Get("LINE_HISTORY_SEND_VOICEMESSAGE")],
            new[] { 2, 4, 6 }.Select(type => HistoryBar.PreviewOfLogged($"{{\"type\":{type}}}")));

    /// <summary>
    /// With namesVoiceMessages false, type 6 gives an empty string while a stamp, type 4, keeps its
    /// wording.
    /// </summary>
    [Fact]
    public void TheOlderChatTopRowHasNoWordsForAVoiceMessage() =>
        Assert.Equal(
            ["", LocalizeManager.Get("CHAT_TOP_SEND_STAMP")],
            new[] { 6, 4 }.Select(type => HistoryBar.PreviewOfLogged($"{{\"type\":{type}}}", namesVoiceMessages: false)));

    /// <summary>
    /// Part seconds are dropped, not rounded: 9,999 ms shows 0:09, and 65,400 ms is 65 whole
    /// seconds, shown as 1:05.
    /// </summary>
    [Theory]
    [InlineData(0, "0:00")]
    [InlineData(9_999, "0:09")]
    [InlineData(65_400, "1:05")]
    [InlineData(600_000, "10:00")]
    public void AVoiceMessageShowsMinutesAndTwoDigitSeconds(long milliseconds, string expected) =>
        Assert.Equal(expected, TalkItemVoiceMessage.TimeText(milliseconds));
}
