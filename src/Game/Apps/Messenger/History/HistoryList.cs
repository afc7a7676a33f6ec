/*
 * Builds and keeps the rows of the chat history, either for all rooms or for the unread ones.
 * GetData picks and orders the rooms from the cached line data; Init drops the old rows, copies
 * the template for each room and connects the row's events. Taps leave through OnSelectHistory,
 * and a row that reports itself read is taken out of items and destroyed. The lookups search only
 * the rows that the last Init built.
 */
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Tutorial;

namespace SNS.History;

/// <summary>One row for each room, the one used last first; the invitations lead the full list.</summary>
public sealed class HistoryList : UIBase
{
    private const int TutorialRoomId = SceneSNS.TutorialRoomId;

    [Bound] private SceneObject? historyBarTemplate;
    [Bound] private ScrollView? scrollRect;
    [Bound] private Label? textNone;

    private readonly List<HistoryBar> items = [];

    public Action<HistoryBar>? OnSelectHistory { get; set; }

    public IReadOnlyList<HistoryBar> Items => items;

    private static bool IsPhoneTutorial => TutorialManager.IsTutorialLess(TutorialManager.prologueType, TutorialStep.LinePhone);

    /// <summary>The rooms that a list of that kind shows, in its order.</summary>
    public static List<Line.Room> GetData(Kind kind)
    {
        if (LineDataManager.Cache is not { room: { } records } line)
        {
            return [];
        }

        // Rooms without a timeline are left out, and the smallest history_sort_no comes first.
        var rooms = records.Where(room => room.timeline is { Length: > 0 }).OrderBy(room => room.history_sort_no).ToList();
        // While IsPhoneTutorial holds, the tutorial's room moves to the top: rooms 5, 8, tutorial
        // become tutorial, 5, 8. If it is absent the index is -1 and nothing moves.
        if (IsPhoneTutorial && rooms.FindIndex(room => room.id == TutorialRoomId) is >= 0 and var index)
        {
            var tutorialRoom = rooms[index];
            rooms.RemoveAt(index);
            rooms.Insert(0, tutorialRoom);
        }

        if (kind == Kind.Notification)
        {
            // Judged by the room's current collection alone. Returning here also keeps invitations
            // out of the unread list.
            return rooms.FindAll(room => line.GetStatus(room.current_collection_id) == (int)ChapterStatus.Unread);
        }

        if (TutorialManager.IsTutorialLess(TutorialManager.prologueType, TutorialStep.End))
        {
            var invitations = LineDataManager.GetValidInviteDate();
            // Going backwards while inserting at the front keeps the invitations in order: for A
            // and B, B goes in first and then A, giving A, B, rooms. An invitation whose room is
            // not in the list is skipped.
            for (var at = invitations.Count - 1; at >= 0; at--)
            {
                if (invitations[at].MasterInviteDate is { } master && rooms.Find(room => room.id == master.room_id) is { } room)
                {
                    rooms.Insert(0, room.MakeInviteRoom(master));
                }
            }
        }

        return rooms;
    }

    public void Init(Kind kind)
    {
        SetActive(historyBarTemplate, false);
        RemoveAll();
        if (historyBarTemplate != null)
        {
            foreach (var room in GetData(kind))
            {
                if (Instantiate<HistoryBar>(historyBarTemplate, historyBarTemplate.Transform.Parent) is not { } bar)
                {
                    continue;
                }

                bar.SceneObject.SetActive(true);
                bar.Init(room, kind);
                // OnSelectHistory is read at the tap, not here, so it may be set after Init, as
                // HistoryViewController does.
                bar.OnSelect = row => OnSelectHistory?.Invoke(row);
                // Runs inside the row's UpdateInfo and changes items, so a loop over Items that
                // calls UpdateInfo needs a copy of the list.
                bar.OnReaded = row =>
                {
                    items.Remove(row);
                    Destroy(row.SceneObject);
                    SetActive(textNone, items.Count == 0);
                };
                items.Add(bar);
            }
        }

        // A hidden list leaves the text alone; OnEnable sets it from items when the list appears.
        if (SceneObject.ActiveInHierarchy)
        {
            SetActive(textNone, items.Count == 0);
        }

        if (IsPhoneTutorial && scrollRect != null)
        {
            scrollRect.Vertical = false;
        }
    }

    public void RemoveAll()
    {
        items.ForEach(item => Destroy(item.SceneObject));
        items.Clear();
    }

    /// <summary>
    /// Invitation rows are passed over, so this finds the room's ordinary row; GetItemByInviteDate
    /// finds the others.
    /// </summary>
    public HistoryBar? GetItem(int collectionId) => items.Find(bar => bar.Room is { IsInviteDateRoom: false } room && room.Exists(collectionId));

    public HistoryBar? GetItemByRoomId(int roomId) => items.Find(bar => bar.Room?.id == roomId);

    public HistoryBar? GetItemByInviteDate(int collectionId) => items.Find(bar => bar.Room?.MasterInviteDate?.collection_id == collectionId);

    protected override void OnCreate() => SetText(textNone, LocalizeManager.Get("LINE_NO_NOTIFICATION"));

    protected override void OnEnable() => SetActive(textNone, items.Count == 0);

    protected override void OnDisable() => SetActive(textNone, false);

    /// <summary>Which rooms a list shows.</summary>
    public enum Kind
    {
        All = 0,
        Notification = 1,
    }
}
