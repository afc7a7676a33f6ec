using System.Globalization;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;
using SNS.History;
using EngineUtil;
using UI;
using Timeline = MIRLAK.Network.Response.Chat.TimelineList;

namespace MIRLAK.Chat.Top;

/// <summary>
/// The older row of the chat top, over a room's timeline of chats: its members, its name, its unread count and its last message.
/// The history's rows took its place; the developer shelf still shows it.
/// </summary>
public sealed class ItemViewController : UIBase
{
    private const int PreviewLines = 2;

    [Bound] private PushButton? button;
    [Bound] private ChatIcon?[] icons = [];
    [Bound] private SceneObject? goBadgeRoot;
    [Bound] private Label? textBadgeNum;
    [Bound] private SceneObject? goNozokiRoot;
    [Bound] private Label? textRoomName;
    [Bound] private EmojiText? textMessage;
    [Bound] private BondsViewController? bonds;
    [Bound] private RectTransform? transTutorialMask;
    [Bound] private Color colorUnread = new(0.94509804f, 0.33333334f, 0.5921569f, 1);

    private Timeline.Chat? currentChat;
    private MasterSnsRoom.List? masterSnsRoom;
    private List<MasterSnsRoom.List.Character> leftCharacters = [];
    private Color colorRoomNameOrig;

    public Action<ItemViewController>? OnSelect { get; set; }

    public string RoomName { get; private set; } = "";

    public string ScenarioCode { get; private set; } = "";

    public Timeline? TimelineData { get; private set; }

    public Timeline.Chat? CurrentChat => currentChat;

    public MasterSnsRoom.List? MasterSnsRoom => masterSnsRoom;

    public RectTransform? TransNozoki => goNozokiRoot is { ActiveSelf: true } ? goNozokiRoot.GetComponent<RectTransform>() : null;

    public RectTransform? TransBond => bonds?.TransformSlider;

    public RectTransform? TransTutorialMask => transTutorialMask;

    private static MIRLAK.Network.Api.MasterTables? Master => ResponseCache.MetaGetData;

    public void Init(Timeline? timeline)
    {
        if (timeline is null || Master is not { } master)
        {
            return;
        }

        TimelineData = timeline;
        masterSnsRoom = master.GetSnsRoom(timeline.id);
        if (masterSnsRoom is null)
        {
            return;
        }

        leftCharacters = [.. (masterSnsRoom.character ?? []).Where(member => member.character_id != 0 && member.is_right == 0)];
        UpdateInfo();
        var friend = leftCharacters.Count == 1 ? CharacterManager.GetById(leftCharacters[0].character_id) : null;
        SetActive(bonds, friend is not null);
        bonds?.Set(friend);
        SetActive(goNozokiRoot, masterSnsRoom.IsNozoki);
        SetButtonListener(button, () =>
        {
            SePlayer.PlaySE(SeId.Select);
            OnSelect?.Invoke(this);
        });
        SetUserIcon();
        SetRoomName();
        SetLastMessage();
    }

    /// <summary>The chat to play, its unread count and the name's colour, which stays unread until the current chat is cleared.</summary>
    public void UpdateInfo()
    {
        currentChat = TimelineData?.GetCurrent();
        if (currentChat is not { } current || Master?.GetChat(current.id) is not { } chat || Master.GetScenario(chat.scenario_id) is not { } scenario)
        {
            return;
        }

        ScenarioCode = scenario.scenario_code;
        var unread = TimelineData!.GetUnreadNum();
        SetActive(goBadgeRoot, unread != 0);
        SetText(textBadgeNum, unread.ToString("#,0", CultureInfo.CurrentCulture));
        var read = current.is_clear != 0 && current.id == TimelineData.current_collection_id;
        textRoomName?.Color = read ? colorRoomNameOrig : colorUnread;
    }

    public void SetUserIcon() => ChatIcon.ShowMembers(icons, masterSnsRoom, leftCharacters.Count);

    /// <summary>A group's name is cut to one line, with the number of its members after it.</summary>
    public void SetRoomName()
    {
        if (leftCharacters.Count == 0 || textRoomName == null)
        {
            return;
        }

        var title = masterSnsRoom?.title ?? "";
        if (leftCharacters.Count > 1)
        {
            LayoutSystem.Flush();
            // The name's label fits its text, up to its widest, so that the peek mark follows the name: the title is cut to that width.
            var box = textRoomName.RectTransform.Rect.Size;
            var width = textRoomName.SceneObject.GetComponent<LayoutElement>() is { MaxWidth: > 0 } fit ? fit.MaxWidth : box.X;
            title = MessageUtility.GetEllipsis(title, textRoomName, width - textRoomName.FontSize, box.Y, 1, true, $"({leftCharacters.Count + 1})");
        }

        textRoomName.Text = title;
        RoomName = title;
    }

    /// <summary>The room's last logged message, or what its current chat says of itself, on two lines at most.</summary>
    public void SetLastMessage()
    {
        if (textMessage == null)
        {
            return;
        }

        textMessage.Text = "";
        var lastMessage = TimelineData?.last_message ?? "";
        var preview = lastMessage == ""
            ? ""
            : HistoryBar.PreviewOfLogged(lastMessage, namesVoiceMessages: false) ?? MasterChat.List.GetChatMessage(lastMessage, true);
        if (preview == "" && currentChat is { } current)
        {
            preview = Master?.GetChat(current.id)?.GetDefaultMessage(true, current.is_skip != 0) ?? "";
        }

        preview = preview.Replace("\\n", "\n");
        LayoutSystem.Flush();
        var box = textMessage.RectTransform.Rect.Size;
        textMessage.Text = MessageUtility.GetEllipsis(preview, textMessage, box.X - textMessage.FontSize, box.Y, PreviewLines, true);
    }

    protected override void OnCreate() => colorRoomNameOrig = textRoomName?.Color ?? Color.White;
}
