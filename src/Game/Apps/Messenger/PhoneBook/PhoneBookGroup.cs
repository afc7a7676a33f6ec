using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace SNS.PhoneBook;

/// <summary>The group rooms of the phone book, or those that the player peeks into, in the rooms' own order.</summary>
public sealed class PhoneBookGroup : UIBase
{
    [Bound] private GroupBar? groupBarTemplate;

    private readonly List<GroupBar> items = [];

    public Action<int>? OnSelect { get; set; }

    public void Prepare(Kind kind)
    {
        SetActive(groupBarTemplate, false);
        RemoveAll();
        if (groupBarTemplate == null)
        {
            return;
        }

        foreach (var room in GetData(kind))
        {
            if (Instantiate<GroupBar>(groupBarTemplate.SceneObject, groupBarTemplate.Transform.Parent) is not { } row)
            {
                continue;
            }

            row.SceneObject.SetActive(true);
            row.Init(room);
            row.OnSelect = id => OnSelect?.Invoke(id);
            items.Add(row);
        }
    }

    /// <summary>Rooms with something listed, by their place: peek rooms for <see cref="Kind.Nozoki"/>, the other group rooms for <see cref="Kind.Group"/>.</summary>
    public static List<Line.Room> GetData(Kind kind)
    {
        if (LineDataManager.Cache is not { room: { } rooms } line)
        {
            return [];
        }

        var master = ResponseCache.MetaGetData;
        var listed = rooms.Where(room => room is not null && line.GetHistory(room.id).Any(IsListed)).OrderBy(room => room.room_sort_no).ToList();
        bool IsPeek(Line.Room room) => master?.GetSnsRoom(room.id) is { IsNozoki: true };
        return kind == Kind.Nozoki ? [.. listed.Where(IsPeek)] : [.. listed.Where(room => !IsPeek(room) && !IsOneToOne(master?.GetSnsRoom(room.id)))];
    }

    /// <summary>
    /// A room of one character and the player. The rooms name the player as their member on the right, so it is the members on the left that
    /// tell a room of one from a group.
    /// </summary>
    public static bool IsOneToOne(MasterSnsRoom.List? room) =>
        room is null || (!room.IsNozoki && (room.character ?? []).Count(member => member.character_id != 0 && member.is_right == 0) <= 1);

    /// <summary>The listing rule of a collection entry, which the memory box follows too.</summary>
    public static bool IsListed(Line.Collection entry) =>
        entry.is_get != 0 || entry.is_clear != 0 || entry.is_lock != 0 || PresentDataManager.IsHavePresent(entry.id)
        || ResponseCache.MetaGetData?.GetCollection(entry.id)?.IsValid(GameTimer.Now) == true;

    public void RemoveAll()
    {
        items.ForEach(row => Destroy(row.SceneObject));
        items.Clear();
    }

    /// <summary>Which rooms the list holds.</summary>
    public enum Kind
    {
        Group = 0,
        Nozoki = 1,
    }
}
