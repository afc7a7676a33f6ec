/*
 * Tests the memory box's rules on five sample dates, one of each kind, whose ids 1 to 5 let
 * expected lists be written as short strings. Rules wraps the given memories and routes in a
 * MemoryBoxRules, which is then asked what may be listed, what the had filter passes and in what
 * order. The type filter, bar marks, filter dialog and grid height are static methods and need no
 * such object. The last test goes through the filter properties of the box component itself.
 */
using MIRLAK.Network;
using MIRLAK.Network.Response;
using RoomDate;
using MemoryBox = MIRLAK.Network.Response.RoomDate.MemoryBox;
using State = MIRLAK.Network.Response.RoomDate;

namespace Hexmoor.Game.Tests.Lodgings;

/// <summary>The memory box's rules: what is listed, what the filters let through, the orders, the marks and the dialog's change rule.</summary>
public sealed class MemoryBoxTests : EngineTest
{
    /// <summary>
    /// The samples are static and shared by the tests, which only read them. Daily and Accident
    /// have the same room_date_type and differ by their flags.
    /// </summary>
    private static readonly MasterRoomDate.List Daily = new() { room_date_id = 1, collection_id = 11, room_date_type = 1, is_daily = 1 };
    private static readonly MasterRoomDate.List Accident = new() { room_date_id = 2, collection_id = 12, room_date_type = 1, is_accident = 1 };
    private static readonly MasterRoomDate.List Present = new() { room_date_id = 3, collection_id = 13, room_date_type = 2, item_id = 501004 };
    private static readonly MasterRoomDate.List Call = new() { room_date_id = 4, collection_id = 14, room_date_type = 3, character = [new() { character_id = 2 }] };
    /// <summary>
    /// It has the same type as Call; the second character is what makes it a group call.
    /// </summary>
    private static readonly MasterRoomDate.List GroupCall =
        new() { room_date_id = 5, collection_id = 15, room_date_type = 3, character = [new() { character_id = 2 }, new() { character_id = 3 }] };

    public MemoryBoxTests()
    {
        ResponseCache.MetaGetData = new();
        // One collection row for each sample, with ids 11 to 15 matching their collection_id.
        ResponseCache.MetaGetData.master_collection.list =
            [.. Enumerable.Range(11, 5).Select(id => new MasterCollection.List { collection_id = id, release_datetime = "", close_datetime = "" })];
    }

    public override void Dispose()
    {
        ResponseCache.MetaGetData = null;
        base.Dispose();
    }

    private static MemoryBoxRules Rules(TargetAccess? routes = null, params MemoryBox[] memories) =>
        new(new State { memory_box = memories }, routes, DateTime.UtcNow);

    [Fact]
    public void ADateNotHadIsListedOnlyWhileARouteLeadsToIt()
    {
        // The accident is listed through the row for its collection, 12, even though that row's
        // access list is empty. A row for the present's item does not do the same for the present.
        var routes = new TargetAccess
        {
            target =
            [
                new() { target_type = (int)TaTargetType.Collection, id = 12, access = [] },
                new() { target_type = (int)TaTargetType.Item, id = 501004, access = [] },
            ],
        };

        Assert.True(Rules(routes).CanFilter(Accident));
        Assert.False(Rules(routes).CanFilter(Present));
        Assert.False(Rules().CanFilter(Accident));
        // A date already in the memory box needs no route.
        Assert.True(Rules(null, new MemoryBox { room_date_id = 2 }).CanFilter(Accident));
    }

    [Theory]
    [InlineData(new[] { true, false, false, false, false, false }, "1,2,3,4,5")]
    [InlineData(new[] { false, true, false, false, false, false }, "2")]
    [InlineData(new[] { false, false, true, true, false, false }, "1,3")]
    [InlineData(new[] { false, false, false, false, true, false }, "4")]
    [InlineData(new[] { false, false, false, false, false, true }, "5")]
    public void TheTypeFilterLetsThroughTheKindsThatAreOn(bool[] filter, string passing) =>
        Assert.Equal(passing, string.Join(",", new[] { Daily, Accident, Present, Call, GroupCall }
            .Where(room => MemoryBoxRules.TypeFilter(room, filter)).Select(room => room.room_date_id)));

    [Fact]
    public void ADailyCountsAsHadSoThatNotHadNeverListsIt()
    {
        // Only the accident has a memory here, so the daily passes as had by its kind alone. The
        // entries stand for all, had and not had.
        var rules = Rules(null, new MemoryBox { room_date_id = 2 });
        bool[] notHad = [false, false, true];

        Assert.False(rules.HaveFilter(Daily, notHad));
        Assert.False(rules.HaveFilter(Accident, notHad));
        Assert.True(rules.HaveFilter(Present, notHad));
        Assert.True(rules.HaveFilter(Daily, [false, true, false]));
    }

    [Theory]
    [InlineData(0, "2,4,5,3,1")]
    [InlineData(1, "3,1,2,4,5")]
    [InlineData(2, "2,1,3,4,5")]
    [InlineData(7, "1,2,3,4,5")]
    public void TheOrdersAreStableAndPutTheDatesHadFirst(int sort, string order)
    {
        // Sort 1 runs by get_no downwards (5, 3, 1) and sort 2 upwards, both with dates 4 and 5,
        // which have no memory, last in their given order. Sort 0 goes by kind: accident, calls,
        // present, daily, so 4 and 5 come before 3 and 1. The unknown sort 7 keeps the given
        // order.
        var rules = Rules(null, new MemoryBox { room_date_id = 2, get_no = 1 }, new MemoryBox { room_date_id = 3, get_no = 5 }, new MemoryBox { room_date_id = 1, get_no = 3 });

        Assert.Equal(order, string.Join(",", rules.Sort([Daily, Accident, Present, Call, GroupCall], sort).Select(room => room.room_date_id)));
    }

    [Fact]
    public void TheMarksOfABar()
    {
        Assert.Equal((false, false, false), MemoryBoxRules.BarState(Daily, null));
        // The second mark is for a daily memory not yet viewed; the first is for an accident
        // without a memory, and the third for one held but not cleared.
        Assert.Equal((false, true, false), MemoryBoxRules.BarState(Daily, new MemoryBox { is_view = 0 }));
        Assert.Equal((true, false, false), MemoryBoxRules.BarState(Accident, null));
        Assert.Equal((false, false, true), MemoryBoxRules.BarState(Accident, new MemoryBox { is_clear = 0 }));
        Assert.Equal((false, false, false), MemoryBoxRules.BarState(Accident, new MemoryBox { is_clear = 1 }));
    }

    [Theory]
    [InlineData(new[] { false, true, false }, 1, false, new[] { true, false, false })]
    [InlineData(new[] { false, true, true }, 0, true, new[] { true, false, false })]
    [InlineData(new[] { true, false, false }, 2, true, new[] { false, false, true })]
    [InlineData(new[] { true, false, false }, 5, true, new[] { true, false, false })]
    public void AFilterAlwaysHasAnEntryOnAndAllStandsAlone(bool[] before, int index, bool isOn, bool[] after)
    {
        // The array is changed in place. Switching off the last entry brings entry 0 back,
        // switching on entry 0 clears the rest, switching on another clears entry 0, and index 5,
        // out of range, changes nothing.
        RoomDateMemoryBoxSortFilterModal.FilterChange(before, index, isOn);
        Assert.Equal(after, before);
    }

    [Theory]
    [InlineData(3, 1, 4)]
    [InlineData(0, 1, 1)]
    [InlineData(6, 3, 3)]
    public void TheGridHasRoomForOneRowMoreThanItsFullRows(int count, int columns, int rows) =>
        Assert.Equal((152 * rows) + 10 + (14 * rows) + 16, RoomDateMemoryBoxUI.ContentHeight(count, columns, 152, 10, 14, 16));

    [Fact]
    public void AFilterOfTheWrongLengthIsRefusedAndAMissingOneIsTheDefault()
    {
        var box = new SceneObject("Memories").AddComponent<RoomDateMemoryBoxUI>();
        box.typeFilter = [true, false];
        Assert.Equal([true, false, false, false, false, false], box.typeFilter!);
        box.haveFilter = [false, true, false];
        Assert.Equal([false, true, false], box.haveFilter!);
        // Null must bring back the default even after a valid filter was set, not keep the last
        // one.
        box.haveFilter = null;
        Assert.Equal([true, false, false], box.haveFilter!);
    }
}
