/*
 * Runs RoomDateMapMain's pin placement on a small map built in code, with three locations and six
 * characters. A test first loads its dates with Rooms, then calls Place, which sets the private
 * room data, invokes PlacePins and returns the characters still free; Pins then reads what was
 * hung under a location. The character store and ResponseCache.MetaGetData are static, so the
 * constructor fills them and Dispose clears them around each test.
 */
using System.Reflection;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using RoomDate.Map;
using CharacterStore = MIRLAK.Data.CharacterManager;

namespace Hexmoor.Game.Tests.Lodgings;

/// <summary>Which dates the map places, where, and who is then no longer free.</summary>
public sealed class MapPinTests : EngineTest
{
    private const int Kitchen = 2;
    private const int Study = 18;
    private readonly RoomDateMapMain map;
    private readonly RoomDateMapUI view;

    public MapPinTests()
    {
        CharacterStore.Reset();
        // Characters 1 to 6 are the whole pool, so the list of free ones after placing can be
        // checked in full.
        CharacterStore.Set(new Character { list = [.. Enumerable.Range(1, 6).Select(id => new Character.List { id = id })] });
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_room_date_location.list =
            [new() { room_date_location_id = Kitchen, room_date_location_code = "2", floor_no = 1 }, new() { room_date_location_id = Study, room_date_location_code = "18", floor_no = 2 },
             new() { room_date_location_id = 19, room_date_location_code = "19", floor_no = 2 }];

        view = new SceneObject("View").AddComponent<RoomDateMapUI>();
        // Point names carry two digits although the location codes do not: code "2" belongs to
        // "Point_02". Pins depends on this form.
        foreach (var code in new[] { "Point_02", "Point_18", "Point_19" })
        {
            view.pinPos.Add(new SceneObject(code, view.Transform).Transform);
        }

        var pin = new SceneObject("Pin");
        pin.AddComponent<RoomDateMapPointPinUI>().mapBtn = pin.AddComponent<PushButton>();
        view.pinPrefab = pin;
        map = new SceneObject("Map").AddComponent<RoomDateMapMain>();
        map.ui = view;
    }

    public override void Dispose()
    {
        CharacterStore.Reset();
        ResponseCache.MetaGetData = null;
        base.Dispose();
    }

    [Fact]
    public void AnAccidentOfFourIsPlacedWhenItsFirstThreeAreFreeAndTakesOnlyThose()
    {
        Rooms(Room(1, 1, Kitchen, 1, 2, 3, 4));
        // Character 4 is missing from the store, so the fourth member cannot be free. The pin is
        // still expected, and of 1, 2, 3, 5 and 6 only 5 and 6 remain.
        CharacterStore.All.RemoveAll(character => character.CharaId == 4);

        var free = Place(new() { accident = [new() { room_date_id = 1 }] });

        Assert.Single(Pins(Kitchen));
        Assert.Equal([5, 6], free);
    }

    [Fact]
    public void ACallWhoseCallerIsTakenStopsTheCallsAfterIt()
    {
        // The accident takes character 2, who is also the caller of date 2. Date 3 has a free
        // caller, 5, but stands later in the call list, so it gets no pin either.
        Rooms(Room(1, 1, Kitchen, 2), Room(2, 3, Study, 2), Room(3, 3, 19, 5));

        Place(new() { accident = [new() { room_date_id = 1 }], video_chat = [new() { room_date_id = 2 }, new() { room_date_id = 3 }] });

        Assert.Empty(Pins(Study));
        Assert.Empty(Pins(19));
    }

    private static MasterRoomDate.List Room(int id, int type, int location, params int[] characters) => new()
    {
        room_date_id = id,
        room_date_type = type,
        room_date_location_id = location,
        is_accident = type == 1 ? 1 : 0,
        character = [.. characters.Select(character => new MasterRoomDate.List.Character { character_id = character })],
    };

    private static void Rooms(params MasterRoomDate.List[] rooms) => ResponseCache.MetaGetData!.master_room_date.list = rooms;

    private List<int> Place(MIRLAK.Network.Response.RoomDate state)
    {
        typeof(RoomDateMapMain).GetField("roomData", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(map, state);
        typeof(RoomDateMapMain).GetMethod("PlacePins", BindingFlags.NonPublic | BindingFlags.Instance)!.Invoke(map, null);
        TakeErrors();
        // This is the map's own list, not a copy, so it would change with another placing.
        return (List<int>)typeof(RoomDateMapMain).GetField("charaIdList", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(map)!;
    }

    private IEnumerable<RoomDateMapPointPinUI> Pins(int location)
    {
        var code = location.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        // Single throws if the point is missing or doubled, so an empty result does mean a known
        // point without pins.
        return view.pinPos.Single(point => point.SceneObject.Name == "Point_" + code).Children.Select(child => child.SceneObject.GetComponent<RoomDateMapPointPinUI>()!);
    }
}
