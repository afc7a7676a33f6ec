/*
 * Runs one chat's panel from opening to closing. Init has to come first, since it stores the chat
 * and wires the log's full-screen events to the header. Open fades the log in, starts the loop
 * that marks posts as read, and waits for In, which loads the background before playing the
 * entrance. Close stops that loop, marks the rest as read and plays the exit. Two flags keep these
 * steps from running twice: bOpen covers the whole opening, bIn only a finished entrance.
 */
using EngineUtil;
using EngineUtil.Animation;
using MIRLAK.Adv.Data;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Util.Sound;

namespace MIRLAK.Chat.Room;

/// <summary>The panel of one chat: its background, the log, the memory-box list and, in a story, its own header.</summary>
public sealed class Room : UIBase
{
    private const float FadeInSeconds = 0.25f;

    [Bound] private SceneObject? moveRootTemplate;
    [Bound] private AnimationInOut? anmInOut;
    [Bound] private AnimationInOut? anmHistoryInOut;
    [Bound] private RawImage? imageBg;
    [Bound] private HeaderForAdv? headerForAdv;
    [Bound] private TalkViewController? talkVC;
    [Bound] private MemoryBox.MemoryBoxList? historyVC;
    [Bound] private SceneObject? goAdvMenuForSns;

    private SNS.HeaderViewController? chatHeader;
    private Sns? snsData;
    private bool bOpen;
    /// <summary>
    /// Set only when the entrance has finished, so a Close that comes earlier plays no exit.
    /// </summary>
    private bool bIn;
    /// <summary>
    /// Null while no loop runs; Open checks this so as not to start a second one.
    /// </summary>
    private Routine? coReadedLoop;
    private Behaviour? host;
    /// <summary>
    /// Starts at 0, so asking for room 0 before any other room leaves the present background alone.
    /// </summary>
    private int lastLoadedBgRoomId;
    private Texture? defaultBgTexture;

    public Action<Sns>? WillOpen { get; set; }

    public Action? DidOpen { get; set; }

    public Action? WillClose { get; set; }

    public TalkViewController? TalkVC => talkVC;

    public MemoryBox.MemoryBoxList? HistoryVC => historyVC;

    public AnimationInOut? AnmInOutHistory => anmHistoryInOut;

    public bool IsOpen => bOpen;

    public Action? OnShop
    {
        set => headerForAdv?.OnShop = value;
    }

    public Action? OnReturnAdv
    {
        set => headerForAdv?.OnReturnAdv = value;
    }

    /// <param name="bSceneChat">The chat plays in the messenger, which has its own header and story menu.</param>
    public void Init(Sns? snsData, bool bSceneChat, Behaviour? host)
    {
        (this.snsData, this.host) = (snsData, host);
        // Without a chat or a log nothing is wired, though both arguments have already been
        // stored.
        if (snsData == null || talkVC == null)
        {
            return;
        }

        SetActive(headerForAdv, !bSceneChat);
        SetActive(goAdvMenuForSns, bSceneChat);
        if (!bSceneChat)
        {
            headerForAdv?.Init(snsData);
        }

        // The log is handed a way to make the full-screen view, not the view itself. The copy goes
        // under this panel's parent, beside the panel and not inside it.
        talkVC.Init(snsData, () => moveRootTemplate != null ? Instantiate<FullScreenViewMediaController>(moveRootTemplate, Transform.Parent) : null);
        // The header is looked up when the event fires, so SetHeader may be called after Init.
        talkVC.WillFullScreen += () => chatHeader?.Out();
        talkVC.DidFullScreen += () => chatHeader?.In();
    }

    public void SetHeader(SNS.HeaderViewController? header) => chatHeader = header;

    public IEnumerator Open()
    {
        // A log hidden as it opens, as under a shop opened from the header while the chat still loaded, runs no fade, and would come
        // back with nothing to see: it shows whole at once.
        if (talkVC is { SceneObject.ActiveInHierarchy: false } hidden)
        {
            hidden.CanvasGroup?.Alpha = 1;
        }
        else
        {
            // Started as a routine of its own, so the panel's entrance doesn't wait for the fade.
            talkVC?.StartRoutine(talkVC.FadeIn(FadeInSeconds));
        }

        // The fade above runs on every call, but the callbacks, the loop and the entrance only
        // when the panel was closed.
        if (bOpen)
        {
            yield break;
        }

        // Set before the first wait, so a second Open during the entrance stops at the check
        // above.
        bOpen = true;
        WillOpen?.Invoke(snsData!);
        if (coReadedLoop == null && host != null)
        {
            // The loop belongs to the host, and Close has to stop it through the same host.
            coReadedLoop = host.StartRoutine(ReadedLoop());
        }

        yield return In(snsData?.roomId ?? 0);
        DidOpen?.Invoke();
    }

    public IEnumerator In(int roomId)
    {
        if (bIn)
        {
            yield break;
        }

        // The picture is settled before the entrance plays, so it doesn't change in mid-movement.
        yield return LoadBgByRoomId(roomId);
        if (anmInOut != null)
        {
            yield return anmInOut.In();
        }

        bIn = true;
    }

    public IEnumerator Close()
    {
        if (!bOpen)
        {
            yield break;
        }

        bOpen = false;
        host?.StopRoutine(coReadedLoop);
        // Cleared so that the next Open starts a new loop.
        coReadedLoop = null;
        talkVC?.SetReadedAll();
        talkVC?.StopVoiceMessage();
        WillClose?.Invoke();
        global::Sound.Manager.StopVoice();
        if (bIn && anmInOut != null)
        {
            yield return anmInOut.Out();
            bIn = false;
        }
    }

    /// <summary>In a story, the chat's end waits for its back button or a tap on the log.</summary>
    public IEnumerator WaitBack()
    {
        var back = false;
        // Both callbacks set the same flag, so whichever comes first ends the wait.
        headerForAdv?.SetBackForAdv(() => back = true);
        talkVC?.SetBackForAdv(() => back = true);
        // With neither of them left, nothing would ever answer.
        yield return new WaitUntil(() => back || (headerForAdv == null && talkVC == null));
        SePlayer.PlaySE(SeId.Cancel);
    }

    public IEnumerator LoadBgByRoomId(int roomId)
    {
        if (roomId == lastLoadedBgRoomId)
        {
            yield break;
        }

        lastLoadedBgRoomId = roomId;
        var answered = false;
        // The room number is padded to three digits: room 7 loads "LINE/Bg/007.png". A null
        // texture brings back the default, while an error keeps the picture in place; both end the
        // wait below.
        GeneralImageManager.Load($"LINE/Bg/{roomId:D3}.png", texture =>
        {
            answered = true;
            imageBg?.Texture = texture ?? defaultBgTexture;
        }, GeneralImageManager.LoadType.LoadOrDownload, null, onError: _ => answered = true);
        yield return new WaitUntil(() => answered);
    }

    public IEnumerator LoadBg(string scenarioCode)
    {
        if (LineDataManager.GetSnsRoomByScenarioCode(scenarioCode) is { } room)
        {
            yield return LoadBgByRoomId(room.room_id);
        }
        else
        {
            imageBg?.Texture = defaultBgTexture;
        }
    }

    protected override void OnCreate()
    {
        SetActive(historyVC, false);
        // Kept before any room's picture replaces it, as the fallback for rooms without one.
        defaultBgTexture = imageBg?.Texture;
    }

    /// <summary>Each member reads what was posted a fixed time after it, by the member's read speed.</summary>
    private IEnumerator ReadedLoop()
    {
        var timers = new Dictionary<int, float>();
        // Seconds, indexed by readSpeed: 0 waits 5, 1 waits 7 and 2 waits 3. A member with a
        // higher value is skipped by this loop.
        float[] delays = [5, 7, 3];
        while (true)
        {
            if (snsData != null && talkVC != null)
            {
                var posted = talkVC.CurrentId;
                foreach (var user in snsData.users)
                {
                    if (user.charaId == snsData.rightCharaId || (int)user.readSpeed >= delays.Length)
                    {
                        continue;
                    }

                    if (user.lastReaded >= posted)
                    {
                        // A member who has caught up starts from zero at the next post.
                        timers[user.charaId] = 0;
                        continue;
                    }

                    // The wait runs from the moment the member falls behind, and a newer post
                    // doesn't restart it. With a delay of 5, posts at 0 and 4 seconds are both
                    // read just after 5, because lastReaded jumps to the newest id.
                    var waited = timers.GetValueOrDefault(user.charaId) + Time.Delta;
                    timers[user.charaId] = waited;
                    if (waited > delays[(int)user.readSpeed])
                    {
                        user.lastReaded = posted;
                        timers[user.charaId] = 0;
                        talkVC.SetReaded(user.charaId);
                    }
                }
            }

            yield return null;
        }
    }
}
