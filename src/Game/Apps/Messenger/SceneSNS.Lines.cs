/*
 * Keeps the cached chat record and the server in step while deciding which chat each room shows.
 * `CharacterGetLine` makes sure of the record, lets `MoveRoomsOn` pick chats in the cache, then
 * sends the picks and fetches again. The invitation methods leave `InviteDateState` for the
 * messenger's return, and `SaveStateForTalk` also edits the cached room. `PlayStartCollectionId`
 * must therefore be set before the fetch starts.
 */
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace SNS;

// The messenger's record: fetched before the first screen, with each room moved on to the chat that it shows next.
public sealed partial class SceneSNS
{
    public static IEnumerator CharacterGetLine()
    {
        LoadingManagerText("LOADING_TEXT_PHONE_API");
        if (LineDataManager.IsNeedApi())
        {
            // A request already queued brings the same record, so it is waited for rather than
            // sent twice.
            if (NetworkManager.ExistQueue<MIRLAK.Network.Api.CharacterGetLine>())
            {
                yield return new WaitWhile(NetworkManager.ExistQueue<MIRLAK.Network.Api.CharacterGetLine>);
            }
            else
            {
                yield return new MIRLAK.Network.Api.CharacterGetLine().Send(false);
            }
        }

        TargetAccessManager.Send(SceneType.Sns, 0);
        LoadingManager.AddProgressCount();
        // This edits the cache at once; the server learns of it only from the request below, whose
        // effects the second fetch then brings in.
        var moved = MoveRoomsOn(LineDataManager.Cache);
        if (moved.Count > 0)
        {
            LoadingManagerText("LOADING_TEXT_CHAT_SETCURRENT");
            yield return new CharacterSetCurrentChat { post_data = { colllection = [.. moved.Select(id => new CharacterSetCurrentChat.Colllection { id = id })] } }
                .Send(QueueType.Less);
            yield return new MIRLAK.Network.Api.CharacterGetLine().Send(QueueType.Less);
        }

        // Counted whether or not rooms moved, so a completed run adds two steps.
        LoadingManager.AddProgressCount();
    }

    /// <summary>Makes current in each room the chat that it shows next, and answers the ids so chosen, in that order.</summary>
    public static List<int> MoveRoomsOn(Line? line)
    {
        var moved = new List<int>();
        if (line?.room is not { Length: > 0 } rooms)
        {
            return moved;
        }

        foreach (var room in rooms)
        {
            // A requested chat turns off the usual moving on everywhere: with 50 requested, a room
            // without chat 50 gets null and keeps its current chat.
            var chosen = PlayStartCollectionId >= 1 ? StartChatOf(line, room) : NextChatOf(line, room);
            if (chosen is { } id)
            {
                room.current_collection_id = id;
                moved.Add(id);
            }
        }

        return moved;
    }

    /// <summary>Remembers an invitation about to be played, and shows it in its room as its newest chat.</summary>
    public static void SaveStateForTalk(MasterInviteDate.List master)
    {
        InviteDateState = new InviteDateState { state = (int)Sequence.Sequence.Talk, masterInviteDate = master };
        // The state above is kept even when this returns early; only the edits to the record need
        // a valid invitation and a cache.
        if (!LineDataManager.GetValidInviteDate().Any(invitation => invitation.MasterInviteDate == master) || LineDataManager.Cache is not { } line)
        {
            return;
        }

        if (line.GetColleciton(master.collection_id) is { } collection)
        {
            // Must be read before the flags are overwritten below, since `is_clear` is 1 from then
            // on.
            if (collection.is_clear == 0)
            {
                LineDataManager.PlayInviteDateCollectionId = collection.id;
            }

            (collection.is_get, collection.is_clear, collection.status) = (1, 1, (int)ChapterStatus.AlreadyRead);
        }

        if (line.room.FindRow(room => room.id == master.room_id) is not { } target)
        {
            return;
        }

        target.current_collection_id = master.collection_id;
        var sorted = (target.timeline ?? []).OrderBy(entry => entry.sort_no).ToList();
        // One past the highest `sort_no` puts the invitation last: after 3 and 7 it gets 8, and in
        // an empty timeline 1.
        sorted.Add(new Line.Room.Timeline { sort_no = (sorted.LastOrDefault()?.sort_no ?? 0) + 1, id = master.collection_id });
        target.timeline = [.. sorted];
    }

    public void SaveStateForMemoryBoxScript(MasterInviteDate.List master, int prevState, string mainScenarioCode, int roomId) =>
        InviteDateState = new InviteDateStateForMemoryBox
        {
            state = (int)CurrentSequence,
            masterInviteDate = master,
            prevState = prevState,
            mainScenarioCode = mainScenarioCode,
            roomId = roomId,
        };

    /// <summary>Plays again an invitation that was left in the middle; the messenger opens on its room afterwards.</summary>
    public static IEnumerator RestartInviteDateScenario(int collectionId)
    {
        // Fetched first because `SaveStateForTalk` checks the invitation against the cached record
        // and edits it.
        yield return new MIRLAK.Network.Api.CharacterGetLine().Send(false);
        if (ResponseCache.MetaGetData?.GetInviteDate(collectionId) is not { } master)
        {
            yield break;
        }

        SaveStateForTalk(master);
        MIRLAK.Adv.Manager.PlayInviteDate(master.adv_scenario_id, SceneId.SceneSNS);
    }

    private static int? StartChatOf(Line line, Line.Room room)
    {
        var current = line.GetColleciton(room.current_collection_id);
        // A chat begun but not cleared holds its room, so the requested one can't displace it; an
        // unread, cleared or missing one gives way.
        var canLeave = current is null or { status: (int)ChapterStatus.Unread } || current.is_clear != 0;
        return canLeave && room.Exists(PlayStartCollectionId) && !line.IsClear(PlayStartCollectionId) ? PlayStartCollectionId : null;
    }

    private static int? NextChatOf(Line line, Line.Room room)
    {
        var current = line.GetColleciton(room.current_collection_id);
        // Any one of read, skipped or cleared counts as done; a room with no current collection
        // doesn't, and stays as it is.
        var isDone = current is { status: (int)ChapterStatus.AlreadyRead or (int)ChapterStatus.Skip } || current is { is_clear: not 0 };
        if (!isDone)
        {
            return null;
        }

        var next = line.GetLastChatId(room);
        // Null when there is no next chat or it is already current, which spares the server a
        // request that changes nothing.
        return next < 1 || next == room.current_collection_id ? null : next;
    }
}
