/*
 * Fills one phone-book row for a room and passes the room's id to OnSelect when it is tapped. Init
 * stores the room, its master record and its left-side members first, because the faces and the
 * name are drawn from those fields.
 */
using MIRLAK.Chat.Top;
using MIRLAK.Common;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;

namespace SNS.PhoneBook;

/// <summary>One group room of the phone book, or one the player peeks into: its members' faces and its name.</summary>
public sealed class GroupBar : UIBase
{
    [Bound] private PushButton? button;
    [Bound] private ChatIcon?[] chatIcons = [];
    [Bound] private SceneObject? goNozokiRoot;
    [Bound] private Label? textRoomName;

    private Line.Room? room;
    private MasterSnsRoom.List? masterSnsRoom;
    private MasterSnsRoom.List.Character[] leftCharacters = [];

    public Action<int>? OnSelect { get; set; }

    public void Init(Line.Room room)
    {
        this.room = room;
        masterSnsRoom = ResponseCache.MetaGetData?.GetSnsRoom(room.id);
        // A missing master record gives an empty array, and the row then has an empty title.
        leftCharacters = [.. (masterSnsRoom?.character ?? []).Where(member => member.character_id != 0 && member.is_right == 0)];
        SetActive(goNozokiRoot, masterSnsRoom is { IsNozoki: true });
        SetButtonListener(button, () =>
        {
            SePlayer.PlaySE(SeId.Select);
            OnSelect?.Invoke(room.id);
        });
        SetIcons();
        SetRoomName();
    }

    private void SetIcons() => ChatIcon.ShowMembers(chatIcons, masterSnsRoom, leftCharacters.Length);

    private void SetRoomName()
    {
        if (textRoomName == null)
        {
            return;
        }

        var title = masterSnsRoom?.title ?? "";
        if (leftCharacters.Length > 1)
        {
            // Brings the layout up to date before the label's size is read.
            LayoutSystem.Flush();
            var box = textRoomName.RectTransform.Rect.Size;
            // Only a group's title is shortened and counted: two left-side members give "(3)". A
            // label 300 wide with a font size of 20 leaves 280.
            title = MessageUtility.GetEllipsis(title, textRoomName, box.X - textRoomName.FontSize, box.Y, 1, true, $"({leftCharacters.Length + 1})");
        }

        textRoomName.Text = title;
    }
}
