/*
 * Keeps who is in a chat room and who is drawn on the right. Members come from a script's commands
 * or from the master data; both ways empty the list first and then go through AddMember, which
 * builds the icon path, to SetUser, which adds or updates by id. The count of opponents prefers
 * the master room of scenarioCode and falls back on this list.
 */
using System.Globalization;
using MIRLAK.Data;
using MIRLAK.Network.Response;

namespace MIRLAK.Adv.Data;

/// <summary>The chat room of a play.</summary>
public sealed class Sns
{
    /// <summary>The player's own place among a room's members; never one of the others.</summary>
    private const int ThePlayer = 0;

    public string scenarioCode = "";
    public string headerName = "";

    /// <summary>Who is drawn on the right; 0 is the player.</summary>
    public int rightCharaId;
    public string bgImage = "";
    public bool bVisible;
    public int roomId;
    public List<User> users = [];

    /// <summary>Stands beside the title of a group's room.</summary>
    public string RoomUserCountString => GetOpponentCount() is >= 2 and var opponents ? $"({opponents + 1})" : "";

    /// <summary>
    /// A null script leaves the old members in place. Otherwise they are rebuilt, which also drops
    /// their lastReaded, while rightCharaId stays unless a start command holds a readable number.
    /// </summary>
    public void SetUsersFromScript(ScriptData? script)
    {
        if (script == null)
        {
            return;
        }

        users.Clear();
        foreach (var cmd in script.commands)
        {
            if (cmd.commandName == CommandList.kCommandName_SnsAddUser)
            {
                AddMember(Number(cmd, 0) ?? 0, (SnsReadSpeedType)(Number(cmd, 2) ?? 0));
            }
            else if (cmd.commandName == CommandList.kCommandName_SnsStart)
            {
                rightCharaId = Number(cmd, 1) ?? rightCharaId;
            }
        }
    }

    public void SetUserFromMaster(MasterSnsRoom.List? masterRoom)
    {
        if (masterRoom?.character is not { } members)
        {
            return;
        }

        users.Clear();
        foreach (var member in members)
        {
            AddMember(member.character_id, SnsReadSpeedType.Fast);
            // The last member marked as right wins; with none marked, the earlier value stays.
            rightCharaId = member.is_right != 0 ? member.character_id : rightCharaId;
        }
    }

    /// <summary>
    /// Updating a known member leaves its lastReaded alone.
    /// </summary>
    public void SetUser(int charaId, string profileImage, SnsReadSpeedType readSpeed)
    {
        if (GetUser(charaId) is not { } user)
        {
            users.Add(user = new User { charaId = charaId });
        }

        user.profileImage = profileImage;
        user.readSpeed = readSpeed;
    }

    public User? GetUser(int charaId) => users.Find(user => user.charaId == charaId);

    /// <summary>
    /// Neither the player nor the one on the right counts. Without a master room, members 0, 3 and
    /// 5 with 3 on the right give 2 - 1 = 1.
    /// </summary>
    public int GetOpponentCount() => LineDataManager.GetSnsRoomByScenarioCode(scenarioCode) is { } room
        ? (room.character ?? []).Count(member => member.character_id != 0 && member.is_right == 0)
        : users.Count(user => user.charaId != ThePlayer) - (rightCharaId != 0 ? 1 : 0);

    private static int? Number(Command cmd, int slot) => int.TryParse(cmd.Arg(slot), CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>
    /// The id is padded to three digits, so 7 asks for icon_chara_ch007.png.
    /// </summary>
    private void AddMember(int charaId, SnsReadSpeedType readSpeed) => SetUser(charaId, $"CharaIcon/icon_chara_ch{charaId:000}.png", readSpeed);

    /// <summary>A member of the room.</summary>
    public sealed class User
    {
        public int charaId;
        public string profileImage = "";
        public SnsReadSpeedType readSpeed;
        public int lastReaded;
    }
}
