/*
 * Lists a room's history as rows on a chat tab and a phone tab. Open stores the room and tab,
 * fills the rows, plays the opening animation and then waits until IsCloseReq is set; the hiding
 * is left to Close, which its caller runs separately. Opening, switching tabs and UpdateList all
 * go through SetItems, which rebuilds every row from the cached history. The rows pass their taps
 * up through OnClickHistoryItem.
 */
using EngineUtil.Animation;
using MIRLAK.App;
using MIRLAK.Common.Tab;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;

namespace MIRLAK.Chat.Room.MemoryBox;

/// <summary>The chats and calls of a room that can be played again, on two tabs.</summary>
public sealed class MemoryBoxList : UIBase
{
    [Bound] private MemoryBoxBar? listItemTemplate;
    [Bound] private TabToggle? toggleChat;
    [Bound] private TabToggle? togglePhone;
    [Bound] private ScrollView? scrollView;
    [Bound] private Label? textNone;

    private readonly List<MemoryBoxBar> items = [];
    private int roomId;
    private Kind currentKind;

    public Action<int>? OnClickHistoryItem { get; set; }

    public bool IsCloseReq { get; set; }

    public bool IsOpened { get; set; }

    public Transform? ModalParent { get; set; }

    public IEnumerator Open(int roomId, AnimationInOut? anmInOut, Kind initialKind)
    {
        // Both flags are reset on each opening, because Close leaves IsCloseReq set and the wait
        // below would otherwise end at once.
        SceneObject.SetActive(true);
        (IsCloseReq, IsOpened) = (false, false);
        (this.roomId, currentKind) = (roomId, initialKind);
        SetItems(roomId);
        if (anmInOut != null)
        {
            yield return anmInOut.In();
        }

        IsOpened = true;

        // The list's own close asks for it: a list that has gone keeps nothing waiting.
        yield return new WaitUntil(() => IsCloseReq, this);
    }

    public IEnumerator Close(AnimationInOut? anmInOut)
    {
        if (anmInOut != null)
        {
            yield return anmInOut.Out();
        }

        IsOpened = false;
        SceneObject.SetActive(false);
    }

    public void UpdateList() => SetItems(roomId);

    /// <summary>
    /// Shows the given room without storing it: UpdateList and the tabs go on using the room that
    /// Open was given.
    /// </summary>
    public void SetItems(int roomId)
    {
        RemoveAll();
        var entries = LineDataManager.Cache?.GetHistory(roomId) ?? [];
        var master = ResponseCache.MetaGetData;
        // Invitations share the phone tab with calls. An entry with no master collection has no
        // type and appears on neither tab.
        bool IsOfKind(Network.Response.Line.Collection entry) => master?.GetCollection(entry.id)?.CollectionType is { } type
            && (currentKind == Kind.Phone ? type is CollectionType.Phone or CollectionType.InviteDate : type == CollectionType.Chat);
        (currentKind == Kind.Phone ? togglePhone : toggleChat)?.SetOn(true, true);
        foreach (var entry in entries.Where(IsOfKind))
        {
            AddItem(entry.id, entry.is_get != 0, entry.is_clear != 0, entry.is_lock != 0);
        }

        // Counts the rows made, not the history entries, as AddItem may turn entries down: three
        // entries that all fail its test still bring up the empty text.
        SetActive(textNone, items.Count == 0);
        // 1 is the top of the scroll range, so each refill starts at the first row.
        scrollView?.VerticalNormalizedPosition = 1;
    }

    /// <summary>Listed when it is the player's, locked, or waiting as a present, or else while its master entry is valid.</summary>
    public void AddItem(int collectionId, bool bGet, bool bClear, bool bLock)
    {
        var isListed = bGet || bClear || bLock || PresentDataManager.IsHavePresent(collectionId)
            || ResponseCache.MetaGetData?.GetCollection(collectionId)?.IsValid(GameTimer.Now) == true;
        if (!isListed || listItemTemplate == null || Instantiate<MemoryBoxBar>(listItemTemplate.SceneObject, listItemTemplate.Transform.Parent) is not { } row)
        {
            return;
        }

        // The template is kept inactive by OnCreate, so its copy has to be switched on.
        row.SceneObject.SetActive(true);
        row.Init(collectionId, bGet, bClear, bLock, ModalParent);
        row.OnClick = id => OnClickHistoryItem?.Invoke(id);
        items.Add(row);
    }

    public void RemoveAll()
    {
        items.ForEach(row => Destroy(row.SceneObject));
        items.Clear();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetActive(listItemTemplate, false);
        Wire(toggleChat, Kind.Chat, "LINE_MEMORYBOX_TAB_CHAT");
        Wire(togglePhone, Kind.Phone, "LINE_MEMORYBOX_TAB_PHONE");
        SetText(textNone, LocalizeManager.Get("LINE_NO_MEMORYBOX"));
    }

    private void Wire(TabToggle? tab, Kind kind, string label)
    {
        if (tab == null)
        {
            return;
        }

        tab.SetTabName(LocalizeManager.Get(label));
        // The tab that is on takes no press, so a tap cannot turn it off and leave neither
        // selected.
        tab.IsInteractable = !tab.IsOn;
        tab.OnToggleChange = isOn =>
        {
            tab.IsInteractable = !isOn;
            // A switch changes both tabs, but only the one turning on refills the list; the other
            // just becomes pressable again.
            if (isOn)
            {
                currentKind = kind;
                SetItems(roomId);
            }
        };
    }

    /// <summary>The page of the list.</summary>
    public enum Kind
    {
        Chat = 0,
        Phone = 1,
    }
}
