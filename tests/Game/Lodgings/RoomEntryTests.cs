/*
 * Checks how a room scene is chosen, which characters make a date fit, and when leaving or
 * entering a room takes effect. The naming cases call a static method, while the others put a
 * RoomDateMain on a bare scene object and fill just the fields their path reads. The character ids
 * and the scene update data are static, so a value set here would outlive its test. Dispose
 * therefore puts both right before the base class cleans up.
 */
using MIRLAK.Network.Response;
using RoomDate;

namespace Hexmoor.Game.Tests.Lodgings;

/// <summary>How a room is named and told apart, who counts as in it, and how it is left.</summary>
public sealed class RoomEntryTests : EngineTest
{
    /// <summary>
    /// Read when xUnit builds the instance for a test case, before the test body can overwrite the
    /// static ids.
    /// </summary>
    private readonly int[] keptCharacters = RoomDateMain.charaId;

    public override void Dispose()
    {
        RoomDateMain.charaId = keptCharacters;
        RoomDateMain.updateSceneData = new RoomDateMain.UpdateSceneData();
        base.Dispose();
    }

    /// <summary>
    /// The number is padded to three digits and the time type to two, so "7" with 1 gives
    /// room007_01. Code 26 maps to room 000, and so does a code that is no number, such as
    /// "kitchen".
    /// </summary>
    [Theory]
    [InlineData("26", 0, "room000_00")]
    [InlineData("26", 1, "room000_01")]
    [InlineData("kitchen", 1, "room000_01")]
    [InlineData("7", 1, "room007_01")]
    [InlineData("2", 0, "room002_00")]
    [InlineData("12", 0, "room012_00")]
    public void ALocationsCodeNamesItsRoomAndTheGuidedOnesIsRoomZero(string code, int timeType, string scene) =>
        Assert.Equal(scene, RoomDateMain.RoomSceneName(code, timeType));

    /// <summary>
    /// The room number is dropped and the suffix alone decides: room012_01 resolves to room000_01.
    /// </summary>
    [Theory]
    [InlineData("room012_01", SceneId.room000_01)]
    [InlineData("room012_00", SceneId.room000_00)]
    [InlineData("room000_01", SceneId.room000_01)]
    public void EveryRoomSharesTheTwoSceneIdsByItsTimeOfDay(string scene, SceneId id)
    {
        var room = new SceneObject("Room").AddComponent<RoomDateMain>();
        room.roomDateSceneName = scene;

        Assert.Equal(id, room.SceneID);
    }

    /// <summary>
    /// Order does not matter, but length and membership do. A missing id, an extra id and a swapped
    /// id of equal count each fail, and two empty sets match.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 5 }, new[] { 5, 3 }, true)]
    [InlineData(new[] { 3, 5 }, new[] { 3 }, false)]
    [InlineData(new[] { 3, 5 }, new[] { 3, 5, 7 }, false)]
    [InlineData(new[] { 3, 5 }, new[] { 3, 7 }, false)]
    [InlineData(new int[0], new int[0], true)]
    public void ADateFitsTheRoomWhenItsCharactersAreExactlyThoseInIt(int[] inRoom, int[] ofDate, bool fits)
    {
        RoomDateMain.charaId = inRoom;
        var room = new SceneObject("Room").AddComponent<RoomDateMain>();

        Assert.Equal(fits, room.CheckChara([.. ofDate.Select(id => new MasterRoomDate.List.Character { character_id = id })]));
    }

    [Fact]
    public void HomeInARoomThatHasPlayedNoScriptLeavesAtOnce()
    {
        var room = new SceneObject("Room").AddComponent<RoomDateMain>();
        room.uiController = new SceneObject("Screen").AddComponent<RoomDateUIController>();
        // Main has no script here, so there is no end report to wait for and apiEnd must stay
        // null.
        room.main = new Main { PlaySetting = new PlaySetting() };

        AsStep(() => room.ReturnHome());
        TakeErrors();

        Assert.True(room.IsReturnHome);
        Assert.Null(room.main.apiEnd);
    }

    [Fact]
    public void HomeWhileAScriptPlaysWaitsForItsEndReport()
    {
        var room = new SceneObject("Room").AddComponent<RoomDateMain>();
        var setting = new PlaySetting();
        // The script makes the difference: ReturnHome now creates apiEnd, asks the play to finish
        // and pauses it, and IsReturnHome stays false meanwhile.
        room.main = new Main { PlaySetting = setting, script = new ScriptData() };

        AsStep(() => room.ReturnHome());

        Assert.False(room.IsReturnHome);
        Assert.NotNull(room.main.apiEnd);
        Assert.True(setting.IsFinishRequest && setting.IsPause);
    }

    [Fact]
    public void AFreshEntryAfterAReplayLeftThroughTheHomeIsNoReplay()
    {
        // A replay of the memory box that was left through the home leaves its mark behind.
        RoomDateMain.updateSceneData.isMemory = true;
        // Without a forced script the entry counts as a fresh one, so Peep has to clear the mark.
        RoomDateMain.memoryForceScript = null;
        var room = new SceneObject("Room").AddComponent<RoomDateMain>();
        room.uiController = new SceneObject("Screen").AddComponent<RoomDateUIController>();
        room.chara = new SceneObject("Characters").AddComponent<CharacterManager>();

        // No frame is stepped before the assertion, so Peep must clear isMemory before its first
        // wait.
        room.StartRoutine(room.Peep());

        Assert.False(RoomDateMain.updateSceneData.isMemory);
    }
}
