/*
 * Shows one room of the chat history as a row and reports taps on it. Init stores the room and the
 * list's kind, then loads the master record and the left-side members, from which the bonds, the
 * icons and the name are drawn. _UpdateInfo redoes what changes with reading: the current
 * timeline, scenario code, badge, mark, preview and colours. UpdateInfo is the entry for later
 * refreshes; in the unread list it calls OnReaded instead once the room has nothing unread, and
 * the list then removes the row.
 */
using EngineUtil;
using UI;
using System.Globalization;
using MIRLAK.Chat.Top;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;

namespace SNS.History;

/// <summary>A room's row in the chat history: its members, its name, its unread count and its last message.</summary>
public sealed partial class HistoryBar : UIBase
{
    private static readonly Color IconUnread = new(230 / 255f, 142 / 255f, 179 / 255f);
    private static readonly Color IconRead = new(178 / 255f, 182 / 255f, 181 / 255f);

    [Bound] private PushButton? button;
    [Bound] private ChatIcon?[] chatIcons = [];
    [Bound] private SceneObject? goBadgeRoot;
    [Bound] private Label? textBadgeNum;
    [Bound] private SceneObject? goNozokiRoot;
    [Bound] private Label? textRoomName;
    [Bound] private SceneObject? goPhonePos;
    [Bound] private Image? imagePhoneIcon;
    [Bound] private SceneObject? goVoiceMsgPos;
    [Bound] private Image? imageVoiceMsgIcon;
    [Bound] private EmojiText? textMessage;
    [Bound] private BondsViewController? bonds;
    [Bound] private RectTransform? transTutorialMask;
    [Bound] private SceneObject? goSheep;
    [Bound] private SceneObject? goInviteTicket;
    [Bound] private RawImage? imageInviteTicket;
    [Bound] private SceneObject? goInviteBase;
    [Bound] private Color colorUnread = new(0.94509804f, 0.33333334f, 0.5921569f, 1);

    /// <summary>
    /// The name's colour before any change, taken in OnCreate, because SetRoomNameColor overwrites
    /// the label's own and has to return to it for read rooms.
    /// </summary>
    private Color colorCharaNameOrig;
    /// <summary>
    /// Members on the left whose id is not 0. Their count picks the layout: none leaves the name
    /// alone, one can show bonds, and more than one adds a head count to the title.
    /// </summary>
    private List<MasterSnsRoom.List.Character> leftCharacters = [];
    private HistoryList.Kind type;
    /// <summary>
    /// The preview's left edge as first laid out; null until PlaceMessage has run once.
    /// </summary>
    private float? messageLeftBesideMark;

    public Action<HistoryBar>? OnSelect { get; set; }

    public Action<HistoryBar>? OnReaded { get; set; }

    public Line.Room? Room { get; private set; }

    public Line.Room.Timeline? CurrentTimeline { get; private set; }

    public string ScenarioCode { get; private set; } = "";

    public MasterSnsRoom.List? MasterSnsRoom { get; private set; }

    public RectTransform? TransTutorialMask => transTutorialMask;

    private static Line? LineData => LineDataManager.Cache;

    private static MIRLAK.Network.Api.MasterTables? Master => ResponseCache.MetaGetData;

    public void Init(Line.Room room, HistoryList.Kind kind)
    {
        (Room, type) = (room, kind);
        MasterSnsRoom = Master?.GetSnsRoom(room.id);
        leftCharacters = [.. (MasterSnsRoom?.character ?? []).Where(member => member.character_id != 0 && member.is_right == 0)];
        _UpdateInfo();
        // Bonds need exactly one left-side member whom CharacterManager knows, so a group hides
        // them. The same test guards the Set call below.
        var showBonds = leftCharacters.Count == 1 && CharacterManager.GetById(leftCharacters[0].character_id) is not null;
        SetActive(bonds, showBonds);
        if (showBonds)
        {
            bonds!.Set(CharacterManager.GetById(leftCharacters[0].character_id));
        }

        SetActive(goNozokiRoot, MasterSnsRoom is { IsNozoki: true });
        SetButtonListener(button, () =>
        {
            SePlayer.PlaySE(SeId.Select);
            OnSelect?.Invoke(this);
        });
        SetInviteTicket();
        SetUserIcon();
        SetRoomName();
    }

    /// <summary>A row of the unread list whose room has nothing unread left takes itself away.</summary>
    public void UpdateInfo()
    {
        // With no Room the comparison with 0 is false, and _UpdateInfo then returns at once. After
        // OnReaded the row must not be touched, as HistoryList destroys it there.
        if (type == HistoryList.Kind.Notification && Room?.GetUnreadNum(LineData) == 0)
        {
            OnReaded?.Invoke(this);
            return;
        }

        _UpdateInfo();
    }

    protected override void OnCreate() => colorCharaNameOrig = textRoomName?.Color ?? Color.White;

    private void _UpdateInfo()
    {
        if (Room is not { } room)
        {
            return;
        }

        // Set before the rest, because the scenario code, the mark, the preview, the name's colour
        // and the sheep all read CurrentTimeline.
        CurrentTimeline = room.GetCurrent(LineData, true);
        ScenarioCode = ScenarioCodeOf(room);
        // An invitation's row has no badge, however many unread entries its room holds.
        var unread = room.IsInviteDateRoom ? 0 : room.GetUnreadNum(LineData);
        SetActive(goBadgeRoot, unread != 0);
        SetText(textBadgeNum, unread.ToString("#,0", CultureInfo.CurrentCulture));
        // The mark first: the preview is fitted to the width that the mark leaves it.
        SetMessageIcon();
        SetLastMessage();
        SetRoomNameColor();
        SetSheepIcon();
    }

    private string ScenarioCodeOf(Line.Room room)
    {
        if (room.MasterInviteDate is { } invitation)
        {
            // An invitation yields its call's scenario only while its entry exists and is not
            // cleared; afterwards the code is empty, and the room's current chat does not stand in
            // for it.
            return LineData?.GetColleciton(invitation.collection_id) is { is_clear: 0 }
                ? Master?.GetScenario(invitation.phone_scenario_id)?.scenario_code ?? ""
                : "";
        }

        if (CurrentTimeline is not { } current || Master?.GetCollection(current.id) is not { } collection)
        {
            return "";
        }

        // Other collection types, and a chat or call without a master record, end as null and so
        // as an empty code. Callers never get null.
        int? scenarioId = (CollectionType)collection.collection_type switch
        {
            CollectionType.Chat => Master.GetChat(current.id)?.scenario_id,
            CollectionType.Phone => Master.GetPhoneByCollectionId(current.id)?.scenario_id,
            _ => null,
        };
        return scenarioId is { } id ? Master.GetScenario(id)?.scenario_code ?? "" : "";
    }

    private void SetInviteTicket()
    {
        // Both are hidden first, so a row without an invitation shows neither. With one, the base
        // appears at once, but the ticket waits for its image.
        SetActive(goInviteBase, false);
        SetActive(goInviteTicket, false);
        if (Room?.MasterInviteDate is not { } invitation)
        {
            return;
        }

        SetActive(goInviteBase, true);
        if (Master?.GetItem(invitation.ticket_item_id) is { } item)
        {
            GeneralImageManager.Load(item.ItemIconPath, texture =>
            {
                // If no texture comes, or the image is gone when the callback runs, the ticket
                // stays hidden rather than showing an empty picture.
                if (texture != null && imageInviteTicket != null)
                {
                    imageInviteTicket.Texture = texture;
                    SetActive(goInviteTicket, true);
                }
            });
        }
    }

    private void SetUserIcon() => ChatIcon.ShowMembers(chatIcons, MasterSnsRoom, leftCharacters.Count);

    private void SetRoomName()
    {
        // Without left-side members the label keeps whatever text it already has.
        if (leftCharacters.Count == 0 || textRoomName == null)
        {
            return;
        }

        var title = MasterSnsRoom?.title ?? "";
        if (leftCharacters.Count > 1)
        {
            LayoutSystem.Flush();
            // The name's label fits its text, up to its widest: the room's title is cut to that width, not to the last title's.
            var box = textRoomName.RectTransform.Rect.Size;
            var width = textRoomName.SceneObject.GetComponent<LayoutElement>() is { MaxWidth: > 0 } fit ? fit.MaxWidth : box.X;
            // The suffix counts one more than the left-side members: three of them give "(4)".
            // With a widest of 300 and a font size of 20, the title is fitted to 280.
            title = MessageUtility.GetEllipsis(title, textRoomName, width - textRoomName.FontSize, box.Y, 1, true, $"({leftCharacters.Count + 1})");
        }

        textRoomName.Text = title;
    }

    private void SetMessageIcon()
    {
        // The mark is chosen first, because PlaceMessage looks at which of the two mark objects is
        // active.
        ShowMessageIcon();
        PlaceMessage();
    }

    /// <summary>The preview stands beside its mark, and without one starts where the mark would, under the room's name.</summary>
    private void PlaceMessage()
    {
        if (textMessage?.RectTransform is not { } box || goPhonePos?.Transform.Parent is not RectTransform marks)
        {
            return;
        }

        // Taken only on the first call. Later the label may already stand at the marks' edge, and
        // reading its offset again would lose the place beside the mark.
        messageLeftBesideMark ??= box.OffsetMin.X;
        var marked = goPhonePos.ActiveSelf || goVoiceMsgPos is { ActiveSelf: true };
        // If 60 was kept and the marks begin at 12, the preview starts at 60 beside a mark and at
        // 12 without one. Only the left edge moves.
        box.OffsetMin = box.OffsetMin with { X = marked ? messageLeftBesideMark.Value : marks.OffsetMin.X };
    }

    private void ShowMessageIcon()
    {
        SetActive(goPhonePos, false);
        SetActive(goVoiceMsgPos, false);
        // An invitation's own collection goes before the room's current timeline, so its row gets
        // the call's mark even when the room is in the middle of a chat.
        var id = Room?.MasterInviteDate?.collection_id ?? CurrentTimeline?.id;
        if (id is not { } collectionId || Master?.GetCollection(collectionId) is not { } collection)
        {
            return;
        }

        Image? icon;
        switch ((CollectionType)collection.collection_type)
        {
            case CollectionType.Phone or CollectionType.InviteDate:
                SetActive(goPhonePos, true);
                icon = imagePhoneIcon;
                break;
            case CollectionType.Chat:
                // A chat without a voice message keeps the mark hidden; its icon is still coloured
                // below, which does not show.
                SetActive(goVoiceMsgPos, Master.GetChat(collectionId) is { is_voice_message: not 0 });
                icon = imageVoiceMsgIcon;
                break;
            default:
                return;
        }

        // Without line data the icon takes the read colour.
        icon?.Color = LineData != null && LineData.GetStatus(collectionId) == (int)ChapterStatus.Unread ? IconUnread : IconRead;
    }

    private void SetRoomNameColor()
    {
        // An invitation's row counts as unread whatever its status; other rows go by their current
        // timeline.
        var unread = Room is { IsInviteDateRoom: true }
            || (CurrentTimeline is { } current && LineData is { } line && line.GetStatus(current.id) == (int)ChapterStatus.Unread);
        textRoomName?.Color = unread ? colorUnread : colorCharaNameOrig;
    }

    private void SetSheepIcon()
    {
        SetActive(goSheep, false);
        // The sheep needs an ordinary room whose current entry is not cleared and is either unread
        // or being read. Anything else leaves it hidden, as set above.
        if (Room is not { IsInviteDateRoom: false } || CurrentTimeline is not { } current || LineData?.GetColleciton(current.id) is not { } entry
            || entry.is_clear != 0 || entry.status is not ((int)ChapterStatus.Unread or (int)ChapterStatus.Reading))
        {
            return;
        }

        var phoneType = (CollectionType?)Master?.GetCollection(current.id)?.collection_type switch
        {
            CollectionType.Chat => Master?.GetChat(current.id)?.phone_type,
            CollectionType.Phone => Master?.GetPhoneByCollectionId(current.id)?.phone_type,
            _ => null,
        };
        // A null phone type, from a missing record or another collection type, compares as false
        // and keeps the sheep hidden.
        SetActive(goSheep, phoneType == (int)MIRLAK.Network.PhoneType.Myself);
    }
}
