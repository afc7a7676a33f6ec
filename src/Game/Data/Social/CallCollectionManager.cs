/*
 * Stores announced conversations and releases them as game time passes their release date. Set
 * merges announcements by id; OnFrame then walks the list in slices, marks the due ones and starts
 * one unlock request per kind, with a notice after it. Phone calls are not unlocked here, only
 * listed by GetReleasedCallCollections. TakeNewRelease serves the chat, phone and messenger
 * stores, each of which passes in its own last-checked date. The list and the walk's position are
 * static, while the routines run on the singleton.
 */
using EngineUtil.Scene;
using MIRLAK.App;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>Conversations that the server has announced for a later time: unlocks each, with a notice, when its time comes.</summary>
public sealed class CallCollectionManager : BehaviourSingleton<CallCollectionManager>
{
    private static readonly List<CallCollectionData> callCollections = [];
    private static int currentIndex;
    private static float currentTime;
    private static string? callCollectionVersion;

    /// <summary>
    /// Empty while no conversation is held, even if a version is known, so the version is reported
    /// only together with entries.
    /// </summary>
    public static string PostCallCollectionVersion => callCollections.Count > 0 ? callCollectionVersion ?? "" : "";

    public static void Set(ApiResponseBase.CallCollection? calls, string? version)
    {
        // Touches the singleton first, because OnFrame is an instance method and needs an object
        // to run on.
        _ = Instance;
        // An answer without a version keeps the last one.
        if (!string.IsNullOrEmpty(version))
        {
            callCollectionVersion = version;
        }

        foreach (var entry in (calls?.list).Rows().Where(entry => entry.collection_id > 0))
        {
            if (Find(entry.collection_id) is { } known)
            {
                // Only the row is replaced, so IsUnlockProc survives and the conversation is not
                // unlocked twice.
                known.Data = entry;
            }
            else
            {
                callCollections.Add(new CallCollectionData(entry));
            }
        }
    }

    /// <summary>Null while nothing at all has been announced. Room-date invitations are never among them.</summary>
    public static List<CallCollectionData>? GetReleasedCallCollections(bool include_phone, bool include_sns, bool bCheckUnlock, bool include_rediruv)
    {
        if (callCollections.Count == 0)
        {
            return null;
        }

        // Each include flag lets its own kind in, and bCheckUnlock leaves out those whose
        // unlocking has already begun.
        return callCollections.FindAll(call =>
            call.IsExceedReleaseTime
            && !(bCheckUnlock && call.IsUnlockProc)
            && (include_phone || !call.IsPhoneData)
            && (include_sns || !call.IsSnsData)
            && (include_rediruv || !call.IsRediruvMovieData)
            && !call.IsRoomDateData);
    }

    /// <summary>
    /// Only marks the entry so that OnFrame passes over it; no request is sent. An unknown id is
    /// ignored.
    /// </summary>
    public static void Unlock(int collection_id) => Find(collection_id)?.IsUnlockProc = true;

    public static void Reset()
    {
        callCollections.Clear();
        callCollectionVersion = "";
    }

    /// <summary>
    /// Sends all the ids in one request and runs the action after the send routine has finished.
    /// </summary>
    public static IEnumerator UnlockedScenario(IEnumerable<int> collections, Action? action = null)
    {
        var api = new CharacterSelectCallCollection();
        api.Post.collection = [.. collections.Select(id => new CharacterSelectCallCollection.Collection { id = id })];
        yield return api.Send(QueueType.Sync);
        action?.Invoke();
    }

    /// <summary>Whether a conversation was released after <paramref name="lastCheckDate"/>, which then moves up to it.</summary>
    internal static bool TakeNewRelease(bool includePhone, bool includeSns, ref DateTime lastCheckDate)
    {
        // A lambda cannot capture a ref parameter, so the search below compares with this copy.
        var checkedUpTo = lastCheckDate;
        // Takes the first match in list order, not the latest. With unseen releases at 10:00 and
        // 11:00 listed in that order, one call moves the date to 10:00 and the next to 11:00, both
        // returning true.
        var released = GetReleasedCallCollections(includePhone, includeSns, bCheckUnlock: false, include_rediruv: true)
            ?.Find(call => call.Data.ReleaseDateTime > checkedUpTo);
        lastCheckDate = released?.Data.ReleaseDateTime ?? lastCheckDate;
        return released is not null;
    }

    protected override void OnFrame()
    {
        // MarkDueConversations comes last because it marks what it finds. During a rhythm battle
        // it is not reached, so the walk stands still and due conversations wait until the battle
        // ends.
        if (callCollections.Count == 0 || IsInRhythmBattle() || MarkDueConversations() is not { } due)
        {
            return;
        }

        Announce(due.FindAll(call => call.IsSnsData), ToastType.Chat);
        Announce(due.FindAll(call => call.IsRoomDateData), ToastType.RoomDate);
        Announce(due.FindAll(call => call.IsRediruvMovieData), ToastType.Tiktok);
    }

    private static bool IsInRhythmBattle() => SceneManager.CurrentSceneId == SceneId.SceneRhythmGame && SceneBattle.BattleSystem.IsInBattle;

    private static CallCollectionData? Find(int collectionId) => callCollections.Find(call => call.CollectionID == collectionId);

    // One pass over the list is spread over a second, so that a long list costs little in any one frame.
    private static List<CallCollectionData>? MarkDueConversations()
    {
        List<CallCollectionData>? due = null;
        currentTime += Time.Delta;
        // The elapsed share of the second sets how far to walk. With 80 entries and a delta of
        // 0.0625, the first frame reaches target 5 and checks indexes 0 to 5, and the second
        // reaches 10 and checks 6 to 10.
        for (var target = (int)(currentTime * callCollections.Count); currentIndex <= target; currentIndex++)
        {
            // Ends the pass at the end of the list. Leaving the loop skips the increment, so the
            // next frame starts again at index 0.
            if (currentIndex >= callCollections.Count)
            {
                currentIndex = 0;
                currentTime = 0;
                break;
            }

            var call = callCollections[currentIndex];
            if (!call.IsUnlockProc && (call.IsSnsData || call.IsRoomDateData || call.IsRediruvMovieData) && call.IsExceedReleaseTime)
            {
                // Marked before the request is sent, so a later pass cannot pick it up again while
                // the request is under way.
                call.IsUnlockProc = true;
                (due ??= []).Add(call);
            }
        }

        return due;
    }

    private void Announce(List<CallCollectionData> calls, ToastType toast)
    {
        if (calls.Count > 0)
        {
            // One request covers every id of this kind, but the single notice carries only the
            // first id.
            var ids = calls.ConvertAll(call => call.CollectionID);
            StartRoutine(UnlockedScenario(ids, () => NoticeWidManager.AddNotice(toast, ids[0])));
        }
    }

    /// <summary>One announced conversation.</summary>
    public sealed class CallCollectionData(ApiResponseBase.CallCollection.List data)
    {
        public ApiResponseBase.CallCollection.List Data { get; set; } = data;

        /// <summary>The client has begun to unlock it; a later announcement does not take that back.</summary>
        public bool IsUnlockProc { get; set; }

        public int CollectionID => Data.collection_id;

        /// <summary>
        /// Looked up in the master data on each read; 0 while that data is not loaded or has no row
        /// for this id.
        /// </summary>
        public int Type => ResponseCache.MetaGetData?.GetCollection(CollectionID)?.collection_type ?? 0;

        public bool IsPhoneData => Type == (int)CollectionType.Phone;

        public bool IsSnsData => Type == (int)CollectionType.Chat;

        public bool IsRoomDateData => Type == (int)CollectionType.RoomDate;

        public bool IsRediruvMovieData => Type == (int)CollectionType.TiktokMovie;

        public bool IsExceedReleaseTime => ServerDate.IsReached(Data.release_datetime, GameTimer.Now);

        public MasterPhone.List? PhoneData => IsPhoneData ? ResponseCache.MetaGetData?.GetPhoneByCollectionId(CollectionID) : null;

        public MasterChat.List? SnsData =>
            IsSnsData ? ResponseCache.MetaGetData?.master_chat.list.FindRow(chat => chat.collection_id == CollectionID) : null;
    }
}
