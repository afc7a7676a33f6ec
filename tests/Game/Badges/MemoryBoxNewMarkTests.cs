using Hexmoor.Game.Tests.Network;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using RoomDate;

namespace Hexmoor.Game.Tests.Badges;

/// <summary>
/// A daily date of the memory box is NEW until its bar has been seen: closing the box tells the server of the bars that came into sight,
/// not of every date that it holds, so that one further down the list keeps its mark for the next opening.
/// </summary>
public sealed class MemoryBoxNewMarkTests : NetworkTest
{
    private const int Dailies = 30;

    public MemoryBoxNewMarkTests()
    {
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_room_date.list =
        [
            .. Enumerable.Range(1, Dailies).Select(id => new MasterRoomDate.List
            {
                room_date_id = id,
                collection_id = 1000 + id,
                room_date_type = (int)RoomDateType.Situation,
                is_daily = 1,
                character = [new() { character_id = 1 }],
            }),
        ];
        ResponseCache.CharacterGetRoomDate = new()
        {
            room_date = new() { memory_box = [.. Enumerable.Range(1, Dailies).Select(id => new MIRLAK.Network.Response.RoomDate.MemoryBox { room_date_id = id })] },
        };
        TargetAccessManager.Reset();
        SignIn();
    }

    public override void Dispose()
    {
        ResponseCache.MetaGetData = null;
        ResponseCache.CharacterGetRoomDate = null;
        TargetAccessManager.Reset();
        base.Dispose();
    }

    [Fact]
    public void ClosingTheBoxMarksSeenOnlyTheDatesWhoseBarsCameIntoSight()
    {
        var box = Open();
        var inSight = Marked(box);
        Assert.InRange(inSight.Count, 1, Dailies - 1);

        Close(box);
        var told = Told();
        Assert.Equal([.. inSight.Select(id => 1000 + id).Order()], told);
        Assert.All(Memories(), memory => Assert.Equal(inSight.Contains(memory.room_date_id) ? 1 : 0, memory.is_view));

        // Opened again and scrolled to its end, the box still marks the dates further down, and closing now tells of those.
        box = Open();
        box.barScroll!.VerticalNormalizedPosition = 0;
        FrameLoop.Step();
        var further = Marked(box);
        Assert.NotEmpty(further);
        Assert.DoesNotContain(further, inSight.Contains);
        Close(box);
        Assert.Equal([.. further.Select(id => 1000 + id).Order()], Told());
    }

    private RoomDateMemoryBoxUI Open()
    {
        var box = Templates.Instantiate<RoomDateMemoryBoxUI>("RoomDate/MemoryBox");
        box.Init(null, null, false, false, false, false, null, 0, -1, null, null);
        Until(() => box.Listed.Count == Dailies && box.barRoot!.GetComponentsInChildren<RoomDateMemoryBoxBarUI>().Length > 0);
        FrameLoop.Step();
        return box;
    }

    private void Close(RoomDateMemoryBoxUI box)
    {
        box.backBtn!.Clicked.Invoke();
        Until(() => !box.SceneObject.ActiveSelf && !NetworkManager.IsConnecting);
        SceneObject.Destroy(box.SceneObject);
        FrameLoop.Step();
    }

    /// <summary>The collections that the last report of seen dates named.</summary>
    private int[] Told() =>
    [
        .. (Server.Calls.LastOrDefault(call => call.Line.Contains("character/selectCollection", StringComparison.Ordinal))?.Body["collection"]?.AsArray()
            ?? []).Select(entry => (int)entry!["id"]!).Order(),
    ];

    /// <summary>The dates whose bars show NEW now.</summary>
    private static List<int> Marked(RoomDateMemoryBoxUI box) =>
    [
        .. box.barRoot!.GetComponentsInChildren<RoomDateMemoryBoxBarUI>()
            .Where(bar => bar.noticeNew is { ActiveSelf: true } && bar.SceneObject.ActiveInHierarchy && IsInSight(box, bar))
            .Select(bar => box.Listed[Index(box, bar)].room_date_id),
    ];

    private static bool IsInSight(RoomDateMemoryBoxUI box, RoomDateMemoryBoxBarUI bar)
    {
        var scroll = box.barScroll!;
        var view = scroll.Viewport.Height;
        var top = -(1 - scroll.VerticalNormalizedPosition) * Math.Max(0, scroll.Content!.Height - view);
        var middle = bar.Transform.LocalPosition.Y;
        return middle <= top && middle >= top - view;
    }

    private static int Index(RoomDateMemoryBoxUI box, RoomDateMemoryBoxBarUI bar) =>
        Enumerable.Range(0, box.Listed.Count).First(n => box.BarPosition(n) == bar.Transform.LocalPosition);

    private static MIRLAK.Network.Response.RoomDate.MemoryBox[] Memories() => ResponseCache.CharacterGetRoomDate!.room_date.memory_box ?? [];
}
