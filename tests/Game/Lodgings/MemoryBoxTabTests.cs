using Hexmoor.Game.Tests.Network;
using MIRLAK.Data;
using MIRLAK.Network;
using RoomDate;
using static Hexmoor.Game.Tests.Network.ScriptedServer;

namespace Hexmoor.Game.Tests.Lodgings;

/// <summary>The memory box's tabs: made once for each opening, with the chosen one on.</summary>
public sealed class MemoryBoxTabTests : NetworkTest
{
    static MemoryBoxTabTests() => Templates.Add("""
        <Library>
          <Template path="Test/MemoryBox" view="RoomDate.RoomDateMemoryBoxUI" togglePrefab="@Templates/Tab">
            <Node name="Header" field="headerUI"/>
            <Node name="Tabs" field="toggleRoot"/>
            <Node name="Templates" active="false">
              <Node name="Tab" view="RoomDate.RoomDateMemoryBoxToggleUI">
                <Node name="Toggle" field="toggle" with="Toggle"/>
              </Node>
            </Node>
          </Template>
        </Library>
        """);

    public MemoryBoxTabTests()
    {
        ResponseCache.MetaGetData = new();
        ResponseCache.CharacterGetRoomDate = new() { room_date = new() { memory_box = [] } };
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
    public void OpenedAgainAFrameLaterTheBoxMakesOneSetOfTabsWithTheChosenOneOn()
    {
        // The way back from a replay in the same room opens the box twice, a frame apart.
        Server.Answer(Verdict(1), times: 3);
        var box = Templates.Instantiate<RoomDateMemoryBoxUI>("Test/MemoryBox");
        new SceneObject("Replay").AddComponent<RoomDateCoroutineManager>().StartRoutine(OpenNextFrame(box));
        Open(box);
        Until(() => box.toggleList.Count > 0 && !NetworkManager.IsConnecting);
        FrameLoop.Step();

        // One tab for everyone and one for each character in the store, whatever an earlier test left there.
        var tabs = box.toggleRoot!.GetComponentsInChildren<RoomDateMemoryBoxToggleUI>();
        Assert.Equal(1 + MIRLAK.Data.CharacterManager.All.Count, tabs.Length);
        Assert.Equal([0], tabs.Where(tab => tab.toggle!.IsOn).Select(tab => tab.charaID));
    }

    // Started before the first opening, it comes first in the next frame, before that opening's tabs are made, as the replay's end does.
    private static IEnumerator OpenNextFrame(RoomDateMemoryBoxUI box)
    {
        yield return null;
        Open(box);
    }

    private static void Open(RoomDateMemoryBoxUI box) => box.Init(null, null, false, false, false, true, null, 0, -1, null, null);
}
