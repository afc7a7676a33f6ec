/*
 * Rebuilds a room's log from saved chat data by running the logged posts' commands again in
 * restore mode. Restore draws the chat about to play and then earlier ones; LoadPrev adds one more
 * when the reader pulls past the top. Both set the history's CurrentViewChat as a cursor and leave
 * the drawing to RestorePrevChat, which gathers the chat's save, log and users before _Restore
 * replays it. Items go in at the top, so work runs from newest to oldest, and a separator is added
 * before the chat that will stand above it.
 */
using MIRLAK.Adv;
using MIRLAK.Adv.Commands;
using MIRLAK.Adv.Data;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using static MIRLAK.Adv.CommandList;
using Sns = MIRLAK.Adv.Data.Sns;

namespace MIRLAK.Chat.Room;

// The saved log of a room's chats, rebuilt when the room opens and page by page when the reader pulls for earlier chats.
public sealed partial class TalkViewController
{
    /// <summary>How far past the top the log is pulled for an earlier chat to load.</summary>
    private const float PullForEarlier = 20;

    private const int ScrollWaitFrames = 2;
    /// <summary>
    /// Decides whose bubble a call gets: the room's first character for this type, and character 0
    /// for the others.
    /// </summary>
    private const int CallFromRoom = 1;
    private const int CallFromPlayer = 2;

    private static ChatData SavedChats => Data.SaveData.Instance.chatData;

    /// <summary>
    /// Rebuilds the log of the chat about to play up to where it was left, and the chats before it back to the last one that is not a call.
    /// The script is left at the last logged post, for the play to go on from.
    /// </summary>
    public IEnumerator Restore(bool playInviteDated)
    {
        if (TalkHistory is not { } history)
        {
            // Raised on this way out as well, so that whoever waits for the restore is not left
            // waiting.
            DidRestore?.Invoke();
            yield break;
        }

        if (Main?.PlaySetting is { } setting)
        {
            // A call has no log to replay, so its bubble is all there is to draw.
            if (setting.IsPhoneInChat)
            {
                RestoreCallBubble(history, setting.collectionId, playInviteDated);
            }
            else
            {
                yield return RestoreCurrentChat(history, Main, setting);
            }
        }

        // With two calls above an ordinary chat, all three are drawn and the loop stops at the
        // chat. The cursor stays there, and LoadPrev goes on from it. An invitation without a
        // phone entry ends the loop too.
        while (history.CurrentViewChat is { } chat)
        {
            yield return RestorePrevChat();
            if (ResponseCache.MetaGetData?.GetPhoneByCollectionId(chat.id) is null)
            {
                break;
            }

            history.CurrentViewChat = history.GetPreviouslyChat(true);
        }

        SetReadedAll();
        if (scrollRect != null)
        {
            // The restored items need these frames to be laid out before the log can be put at its
            // true end.
            for (var frame = 0; frame < ScrollWaitFrames; frame++)
            {
                yield return null;
            }

            scrollRect.VerticalNormalizedPosition = 0;
        }

        DidRestore?.Invoke();
    }

    /// <summary>Restores the chat at the history's cursor above what is shown, with a separator below it.</summary>
    public IEnumerator RestorePrevChat()
    {
        // New items are set up from snsData, so it is lent to the earlier chat while that is
        // drawn. The finally block puts the current room back on every way out, the early breaks
        // included.
        var keptRoom = snsData;
        try
        {
            if (TalkHistory?.CurrentViewChat is not { } chat || ResponseCache.MetaGetData is not { } master)
            {
                yield break;
            }

            var invitation = master.GetInviteDate(chat.id);
            // Calls and invitations have no log of posts, so they get a separator and a bubble
            // instead of a replay.
            if (invitation is not null || master.GetCollection(chat.id)?.CollectionType == CollectionType.Phone)
            {
                AddEarlierCall(chat.id, invitation is not null);
                yield break;
            }

            var code = Network.Response.Chat.GetScenarioCode(chat.id) ?? "";
            if (code == "")
            {
                yield break;
            }

            // Without a save on the device the server is asked for one, and the save is looked up
            // again afterwards because the request may have brought it.
            if (ScenarioSaveDataManager.GetByScenarioCode(code) is null)
            {
                var answered = false;
                yield return Adv.Manager.ScenarioStartApi(code, () => answered = true, false, "", default);
                // The request answers however it leaves its queue; one dropped there leaves the chat as the device has it.
                yield return new WaitUntil(() => answered || !NetworkManager.ExistQueue<ScenarioStart>());
            }

            if (ScenarioSaveDataManager.GetByScenarioCode(code) is { } save)
            {
                SavedChats.RestoreFromScenarioSave(save);
            }

            ScriptData? script = null;
            // A skipped chat was not played post by post, so its log is made from the script. The
            // loaded script is kept for the users further down.
            if (TalkHistory.IsSkip(chat.id))
            {
                yield return LoadScriptOf(code, loaded => script = loaded);
                if (script != null)
                {
                    yield return CreateChatLog(script, SavedChats, code, bApi: true, null);
                }
            }

            // With no entry even now there is nothing to replay, and the break comes before a
            // separator is added.
            if (!SavedChats.datas.TryGetValue(code, out var entry))
            {
                yield break;
            }

            // A log without users cannot say who is speaking, so they are taken from the script,
            // which is loaded only if the skip step has not done so.
            if (entry.snsData is not { users.Count: > 0 })
            {
                if (script == null)
                {
                    yield return LoadScriptOf(code, loaded => script = loaded);
                }

                if (script != null)
                {
                    entry.snsData = new Sns();
                    entry.snsData.SetUsersFromScript(script);
                }
            }

            if (entry.snsData is { } room)
            {
                snsData = room;
            }

            // Added before the posts: they all go in above it, which leaves it below the chat.
            yield return AddSeparator(CurrentId + 1, true, true);
            yield return _Restore(Main, entry);
        }
        finally
        {
            snsData = keptRoom;
        }
    }

    /// <summary>Replays one chat's log newest first, each entry inserted at the top, keeping still what the reader sees.</summary>
    public IEnumerator _Restore(Main? main, ChatData.Data entry)
    {
        if (main == null)
        {
            yield break;
        }

        foreach (var log in Enumerable.Reverse(entry.logs.ToList()))
        {
            // Measured before the item goes in, to tell afterwards how much the log has grown.
            var before = ContentHeight();
            // A log type without a command gives null and is passed over.
            if (CommandFor(log) is { } command)
            {
                command.Init(main);
                yield return Replay(command, log);
            }

            LayoutSystem.Flush();
            if (scrollRect?.Content is { } content)
            {
                // Growth at the top would push the visible lines down, so the content moves up by
                // as much: from 1,000 to 1,080 high, it moves by 80. Without the flush before it,
                // the height would still be the old one.
                content.AnchoredPosition += new Vector2(0, ContentHeight() - before);
            }
        }
    }

    /// <summary>The log of a skipped chat, made by running its commands for the log alone; with <paramref name="bApi"/> the server hears of it.</summary>
    public static IEnumerator CreateChatLog(ScriptData? script, ChatData chatData, string scenarioCode, bool bApi, Main? main)
    {
        // The entry is made before the script is checked, so it exists on every way out;
        // RestoreCurrentChat reads it by key afterwards.
        if (!chatData.datas.TryGetValue(scenarioCode, out var entry))
        {
            chatData.datas[scenarioCode] = entry = new ChatData.Data();
        }

        if (script == null)
        {
            yield break;
        }

        // Commands need a Main to run in. A chat that is not playing gets a bare one holding only
        // its script.
        if (main == null)
        {
            main = new Main();
            main.Init(new PlaySetting());
            main.script = script;
        }

        script.Progress = entry.executeCommandId;
        while (script.CurrentCommand is { } cmd)
        {
            if (cmd.id > 0 && cmd.commandName == kCommandName_SnsEnd)
            {
                // Steps back to the command before the end, so that the end itself is still ahead:
                // with the end at 12, Progress is left at 11.
                script.Progress--;
                break;
            }

            // Commands with an id of 0 or less, or with a name that gives no instance, are passed
            // over without a log entry.
            if (cmd.id > 0 && CreateInstance(cmd.commandName) is { } command)
            {
                command.Init(main);
                command.SetCommand(cmd);
                yield return command.ExecForChatLog(entry);
            }

            script.Progress++;
        }

        // The server is told only after the loop, when the entry holds the finished log and
        // progress.
        if (bApi)
        {
            yield return Adv.Manager.ScenarioEndApi(
                scenarioCode, new ScenarioEnd.PostData { progress = entry.executeCommandId, scenario_value = [ScenarioValueFactory.ScenarioEndChatData(entry)] });
        }
    }

    /// <summary>One more earlier chat, when the reader pulls the log down past its top.</summary>
    public IEnumerator LoadPrev()
    {
        if (TalkHistory is not { } history || history.GetPreviouslyChat(true) is not { } earlier)
        {
            yield break;
        }

        // The cursor must move first, because RestorePrevChat draws whichever chat it points at.
        history.CurrentViewChat = earlier;
        LoadingManager.SetSimpleLoading(true);
        var setting = Main?.PlaySetting;
        // The play is held while the chat loads, and the earlier state is put back afterwards, so
        // a chat that was already paused stays paused.
        var wasPaused = setting?.IsPause ?? false;
        setting?.IsPause = true;
        // Ends the pull by putting the log at its top, from where _Restore shifts it as items go
        // in.
        scrollRect?.VerticalNormalizedPosition = 1;
        yield return RestorePrevChat();
        LoadingManager.SetSimpleLoading(false);
        setting?.IsPause = wasPaused;
    }

    protected override void OnFrame()
    {
        if (scrollRect?.Content is not { } content || cgLoading == null)
        {
            return;
        }

        var pulling = scrollRect.IsDragging && CanLoadPrev;
        // Pulling past the top makes Y negative, so the mark fades in with the pull and is full at
        // HistoryUpdateHeight. Scrolled down the log, Y is positive and the clamp gives 0.
        cgLoading.Alpha = pulling ? Maths.Clamp01(-content.AnchoredPosition.Y / HistoryUpdateHeight) : 0;
    }

    private bool CanLoadPrev => Main != null && TalkHistory?.GetPreviouslyChat(false) != null;

    /// <summary>At the end of a drag that pulled the log past its top.</summary>
    private void OnPulled()
    {
        cgLoading?.Alpha = 0;
        // A Y of -25 loads the earlier chat; -15 lets the log spring back with nothing loaded.
        if (CanLoadPrev && scrollRect?.Content is { } content && content.AnchoredPosition.Y <= -PullForEarlier)
        {
            StartRoutine(LoadPrev());
        }
    }

    private IEnumerator RestoreCurrentChat(TalkHistory history, Main main, PlaySetting setting)
    {
        if (ScenarioSaveDataManager.GetByScenarioCode(setting.scenarioCode) is { } save)
        {
            SavedChats.RestoreFromScenarioSave(save);
            if (SavedChats.datas.TryGetValue(setting.scenarioCode, out var saved))
            {
                // The setting is pointed at the entry in the saved chats, so the play goes on with
                // the same log that is restored here.
                setting.chatData = saved;
            }
        }

        if (history.GetCurrentChat() is { } current && history.IsSkip(current.id))
        {
            // Run in the playing Main and on its script, so the script moves along with the log.
            // The server is not told from here.
            yield return CreateChatLog(main.script, SavedChats, setting.scenarioCode, bApi: false, main);
            setting.chatData = SavedChats.datas[setting.scenarioCode];
        }

        // A chat not yet begun has nothing to replay, and its script stays where it is.
        if (!SavedChats.datas.TryGetValue(setting.scenarioCode, out var entry) || entry.logs.Count == 0)
        {
            yield break;
        }

        yield return _Restore(main, entry);
        if (main.script is not { } script)
        {
            yield break;
        }

        // Progress only moves forward: if the last logged command is at index 12 and Progress at
        // 5, it becomes 12. The id has to be turned into an index first, since Progress counts
        // positions.
        if (script.GetById(entry.executeCommandId) is { } last && script.IndexOf(last) is var index && script.Progress < index)
        {
            script.Progress = index;
        }
        else if (script.Search(script.Progress, kCommandName_SnsEnd) is >= 1 and var end)
        {
            // Reached when the logged command is not in the script or Progress is already level
            // with it or past it. The script then stands just before the next end: one found at 20
            // gives 19. A result below 1 changes nothing.
            script.Progress = end - 1;
        }
    }

    /// <summary>The call being played in this room, drawn as its bubble.</summary>
    private void RestoreCallBubble(TalkHistory history, int collectionId, bool playInviteDated)
    {
        if (history.GetCollection(collectionId) is not { } collection || ResponseCache.MetaGetData is not { } master
            || master.GetSnsRoom(collection.room_id) is not { } room)
        {
            return;
        }

        var isRead = collection.status != (int)ChapterStatus.Unread;
        // A call from the player is drawn only once it is read, while one from the room is drawn
        // unread too, so that it can be answered.
        if (master.GetPhoneByCollectionId(collectionId) is { } phone && (phone.phone_type == CallFromRoom || (phone.phone_type == CallFromPlayer && isRead)))
        {
            // With playInviteDated the bubble is left out, and the invitation branch is not tried
            // either.
            if (!playInviteDated)
            {
                StartRoutine(AddPhone(CurrentId + 1, phone.phone_type == CallFromRoom ? FirstCharacter(room) : 0, true, isRead, true));
            }
        }
        else if (master.GetInviteDate(collectionId) is not null)
        {
            // An invitation has no phone entry to go by, so is_clear decides whether it shows as
            // read.
            StartRoutine(AddPhone(CurrentId + 1, 0, true, collection.is_clear != 0, true));
        }
    }

    /// <summary>An earlier call always shows as read, below a separator.</summary>
    private void AddEarlierCall(int collectionId, bool isInvitation)
    {
        if (TalkHistory?.GetCollection(collectionId) is not { } collection || ResponseCache.MetaGetData is not { } master
            || master.GetSnsRoom(collection.room_id) is not { } room)
        {
            return;
        }

        var phone = master.GetPhoneByCollectionId(collectionId);
        // Checked before anything is added, so that no separator is left standing without a call
        // above it.
        if (phone is null && !isInvitation)
        {
            return;
        }

        // The separator goes in first and the bubble above it. Both are immediate, so neither
        // routine has a scroll to wait for.
        StartRoutine(AddSeparator(CurrentId + 1, true, true));
        StartRoutine(AddPhone(CurrentId + 1, phone?.phone_type == CallFromRoom ? FirstCharacter(room) : 0, true, true, true));
    }

    /// <summary>
    /// A room without characters gives 0 instead of failing.
    /// </summary>
    private static int FirstCharacter(MasterSnsRoom.List room) => room.character?.FirstOrDefault()?.character_id ?? 0;

    /// <summary>
    /// The log's image field serves several kinds: a picture or stamp, a movie's path, or a voice
    /// message's id. A new log type needs a case here and, if its command is new, one in Replay;
    /// otherwise it is left out of the restored log.
    /// </summary>
    private static SnsPost? CommandFor(ChatData.LogBase log) => log.type switch
    {
        ChatData.LogType.Message => new SnsText { charaId = log.charaId, name = log.name, text = log.message },
        ChatData.LogType.Image => new SnsImage { charaId = log.charaId, name = log.name, image = log.image, purchaseCost = log.purchaseCost, checkPoint = log.checkPoint },
        ChatData.LogType.Movie => new SnsMovie
        {
            charaId = log.charaId,
            name = log.name,
            moviePath = log.image,
            purchaseCost = log.purchaseCost,
            checkPoint = log.checkPoint,
            thumbnailPath = log.thumbnailImage,
        },
        ChatData.LogType.Stamp => new SnsStamp { charaId = log.charaId, name = log.name, image = log.image },
        ChatData.LogType.StageDirection => new SnsMessage { text = log.message },
        ChatData.LogType.VoiceMessage => new SnsVoiceMsg { charaId = log.charaId, charaName = log.name, voiceMsgId = log.image },
        ChatData.LogType.Separator => new SnsSeparator(),
        _ => null,
    };

    /// <summary>
    /// A command without a case gets an empty enumerator, so the caller can yield on the result
    /// without a null check.
    /// </summary>
    private static IEnumerator Replay(SnsPost command, ChatData.LogBase log) => command switch
    {
        SnsText text => text.ExecuteText(false, true, false),
        SnsImage image => image.ExecuteImage(false, true, false),
        SnsMovie movie => movie.ExecuteMovie(false, true, false),
        SnsStamp stamp => stamp.ExecuteStamp(false, true, false),
        SnsMessage message => message.ExecuteMessage(false, true),
        SnsVoiceMsg voice => voice.ExecuteVoiceMsg(true, false),
        SnsSeparator separator => separator.ExecuteSeparator(true),
        _ => Enumerable.Empty<object>().GetEnumerator(),
    };

    private IEnumerator LoadScriptOf(string code, Action<ScriptData?> loaded)
    {
        // An earlier chat can be loaded without a Main, in which case a loader is made for this
        // one script.
        var loader = Main?.loader ?? new AssetLoader();
        var loading = Adv.Manager.LoadScript(loader, code);
        yield return loading;
        // The script is handed over by callback because an iterator has no return value for it.
        // Anything other than a ScriptData arrives as null, which the callers check for.
        loaded(loading.Current as ScriptData);
    }

    /// <summary>
    /// Gives 0 without a scroll view, so the difference taken in _Restore is 0 as well.
    /// </summary>
    private float ContentHeight() => scrollRect?.Content?.Rect.Height ?? 0;
}
