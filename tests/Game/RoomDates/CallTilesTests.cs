/*
 * Builds a video call from markup templates and checks where its tiles, cameras and pictures end
 * up. Call makes the controller, initialises it and adds callers C1, C2 and so on, so tile index 0
 * belongs to C1. Tests then pass the controller's routines to Run, which steps frames until they
 * end, and use Settle to let the layout come to rest before they measure. AssertAt turns an
 * expected rectangle, given as fractions of the tile area, into positions and sizes.
 */
using Hexmoor.Engine;
using RoomDate;

namespace Hexmoor.Game.Tests.RoomDates;

/// <summary>The tiles of a video call: the grid as callers join and leave, an enlarged tile, icon tiles and who is brought forward.</summary>
public sealed class CallTilesTests : EngineTest
{
    /// <summary>
    /// Both sizes go into the template's Area node and into AssertAt, so expected rectangles can be
    /// written as fractions. They differ, so a result with its axes swapped does not pass by
    /// accident.
    /// </summary>
    private const float Width = 1000;
    private const float Height = 500;

    /// <summary>
    /// Runs once for the class, before its first test. In this raw string double braces insert a C#
    /// value, while the single-braced {n} stays as text for Repeat. There are four cameras but
    /// eight tiles and backdrops, so an index that is valid for a tile may have no camera.
    /// </summary>
    static CallTilesTests() => Templates.Add($$"""
        <Library>
          <Template path="Test/Strip" view="RoomDate.VideoScreenLayoutMulti" own="image" with="RawImage" size="300,200">
            <Node name="Icon" field="iconChara" view="RoomDate.VideoScreenLayoutMultiCharaIcon" size="40"><RawImage field="iconChara"/></Node>
            <Label field="charaNumText"/>
          </Template>
          <Template path="Test/Tiles" view="RoomDate.RoomImageController" videoScreenLayoutMultiPrefab="Test/Strip">
            <Repeat count="4"><Camera name="Camera{n}" field="cameraList" active="false"/></Repeat>
            <Repeat count="8"><RawImage name="Room{n}" field="bgList"/></Repeat>
            <Repeat count="8"><RawImage name="NextRoom{n}" field="bgFrontList" active="false"/></Repeat>
            <Node name="Area" field="imageCanvas" size="{{Width}},{{Height}}">
              <Repeat count="8">
                <Node name="Tile{n}" field="imageList" view="RoomDate.VideoScreenLayout" active="false">
                  <RawImage name="Picture" field="image"/>
                  <Node name="Icon" field="iconMode" with="ClipPlayer" active="false"/>
                  <Shape name="Scale" field="scalBtn" with="PushButton" size="40"/>
                </Node>
              </Repeat>
            </Node>
          </Template>
        </Library>
        """);

    /// <summary>
    /// Run reads RoomDateCoroutineManager.Instance without a null check, so the manager has to
    /// exist before a test adds its first caller.
    /// </summary>
    public CallTilesTests() => new SceneObject("Host").AddComponent<RoomDateCoroutineManager>();

    /// <summary>
    /// Callers, index of the tile to check, and its place as x, y, width and height in fractions of
    /// the area. With three callers the last tile is centred in its row: it starts at 0.25 and is
    /// 0.5 wide.
    /// </summary>
    public static TheoryData<int, int, Rect> Grids => new()
    {
        { 1, 0, new(0, 0, 1, 1) },
        { 2, 1, new(0.5f, 0, 0.5f, 1) },
        { 3, 2, new(0.25f, 0, 0.5f, 0.5f) },
        { 5, 4, new(0.75f, 0, 0.25f, 0.5f) },
        { 8, 7, new(0.8333f, 0, 0.1666f, 0.25f) },
    };

    [Theory]
    [MemberData(nameof(Grids))]
    public void EachCallerStandsInTheGridOfTheirNumber(int callers, int tile, Rect expected)
    {
        var tiles = Call(callers);

        AssertAt(tiles, tile, expected);
        // The template has four cameras, so index 4 or 7 would run past the array. The rows for
        // five and eight callers therefore check the tile alone.
        if (tile < 4 && callers <= 4)
        {
            Assert.Equal(expected, Cameras(tiles)[tile].Viewport);
        }
    }

    [Fact]
    public void AnOddTileEnlargesOnTheRightAndATapOnItRestoresTheGrid()
    {
        // With tile 1 enlarged, the others share a column 0.3 wide on the left. Its own left edge
        // is at (0.3 - 0.5) * 1000 = -200 and its width is 700. The second tap has to bring back
        // the quarter cell it had among three callers.
        var tiles = Call(3);

        Run(tiles.ImageTap(1));
        Settle();
        AssertAt(tiles, 1, new Rect(0.3f, 0, 0.7f, 1));
        AssertAt(tiles, 0, new Rect(0, 0.5f, 0.3f, 0.5f));
        AssertAt(tiles, 2, new Rect(0, 0, 0.3f, 0.5f));

        Run(tiles.ImageTap(1));
        Settle();
        AssertAt(tiles, 1, new Rect(0.5f, 0.5f, 0.5f, 0.5f));
    }

    [Fact]
    public void ACallerWhoJoinsAnEnlargedCallLeavesTheNextTapFreeToEnlargeAgain()
    {
        // A join while tile 0 is large must set bigImageNo back to -1. The tap that follows must
        // then enlarge the tile, 0.7 wide from the left edge, and not count as the tap that
        // restores the grid.
        var tiles = Call(2);
        Run(tiles.ImageTap(0));
        Settle();

        Run(tiles.ImageAdd("C3", ""));
        Settle();
        Assert.Equal(-1, tiles.bigImageNo);

        Run(tiles.ImageTap(0));
        Settle();
        AssertAt(tiles, 0, new Rect(0, 0, 0.7f, 1));
    }

    [Fact]
    public void TheFifthCallerTurnsTheFourthTileIntoAnIconUntilTheyLeave()
    {
        // Index 3 is the fourth caller's camera. It must be off while five are in the call and on
        // again once C5, named as in ImageAdd, has gone.
        var tiles = Call(5);
        Assert.False(Cameras(tiles)[3].Enabled);

        Run(tiles.ImageRemove("C5"));
        Settle();

        Assert.True(Cameras(tiles)[3].Enabled);
    }

    [Fact]
    public void WithSixCallersTheStripStandsForTheFourthOnward()
    {
        var tiles = Call(6);

        Run(tiles.ImageTap(0));
        Settle();

        // The strip comes from the prefab named on the controller, so it is searched for in the
        // whole scene. Single also fails if a second strip has been made.
        var strip = EngineObject.FindObjectsOfType<VideoScreenLayoutMulti>().Single();
        Assert.True(strip.SceneObject.ActiveSelf);
        Assert.False(Tile(tiles, 3).SceneObject.ActiveSelf);
    }

    [Fact]
    public void ASpeakerFromABackTileTradesWithTheFrontCallerSilentLongest()
    {
        // C2 has the lowest lastVoice, so it counts as silent longest. It already stands in front,
        // so its own voice asks for no change and gives null. C5 speaks from behind, and the
        // answer lists the front callers by rising lastVoice: 10, 20, 30.
        var tiles = Call(6);
        (tiles.roomIImageDatas[0].lastVoice, tiles.roomIImageDatas[1].lastVoice, tiles.roomIImageDatas[2].lastVoice) = (30, 10, 20);

        Assert.Null(tiles.GetRoomChangeCharaByVoice("C2"));
        Assert.Equal(["C2", "C3", "C1"], tiles.GetRoomChangeCharaByVoice("C5")!);
    }

    [Fact]
    public void ABackdropThatFailsToLoadLeavesTheOldOneSeenAfterItsFade()
    {
        var tiles = Call(2);
        var room = Picture(tiles, "Room2");
        var before = room.Texture;

        // Run returns when the change has ended. By then the front picture must be hidden again
        // and the one behind it must still hold the very same texture object.
        Run(tiles.BgChange("C2", "7", 0.3f));

        Assert.False(Picture(tiles, "NextRoom2").SceneObject.ActiveSelf);
        Assert.Same(before, room.Texture);
    }

    /// <summary>
    /// The front backdrops start inactive, so the search has to include inactive objects. Single
    /// makes a missing or doubled name fail here.
    /// </summary>
    private static RawImage Picture(RoomImageController tiles, string name) =>
        tiles.GetComponentsInChildren<RawImage>(includeInactive: true).Single(picture => picture.SceneObject.Name == name);

    private static RoomImageController Call(int callers)
    {
        var tiles = Templates.Instantiate<RoomImageController>("Test/Tiles");
        tiles.Init();
        for (var i = 1; i <= callers; i++)
        {
            Run(tiles.ImageAdd($"C{i}", ""));
        }

        Settle();
        return tiles;
    }

    private static Camera[] Cameras(RoomImageController tiles) => tiles.GetComponentsInChildren<Camera>(includeInactive: true);

    private static VideoScreenLayout Tile(RoomImageController tiles, int index) =>
        tiles.GetComponentsInChildren<VideoScreenLayout>(includeInactive: true)[index];

    /// <summary>
    /// Anchored positions count from the middle of the area, hence the 0.5 taken off: x 0.75
    /// becomes 250 and y 0 becomes -250. The tolerance of half a unit absorbs rounded fractions
    /// such as 0.8333.
    /// </summary>
    private static void AssertAt(RoomImageController tiles, int index, Rect expected)
    {
        var rect = Tile(tiles, index).RectTransform;
        Assert.Equal((expected.X - 0.5f) * Width, rect.AnchoredPosition.X, 0.5f);
        Assert.Equal((expected.Y - 0.5f) * Height, rect.AnchoredPosition.Y, 0.5f);
        Assert.Equal(expected.Width * Width, rect.SizeDelta.X, 0.5f);
        Assert.Equal(expected.Height * Height, rect.SizeDelta.Y, 0.5f);
    }

    /// <summary>
    /// Stops after 600 frames, so a routine that never ends cannot hang the run; the test's own
    /// checks then decide. A null from StartRoutine ends the loop at once.
    /// </summary>
    private static void Run(IEnumerator routine)
    {
        var running = RoomDateCoroutineManager.Instance!.StartRoutine(routine);
        for (var frame = 0; frame < 600 && running is { IsDone: false }; frame++)
        {
            FrameLoop.Step();
        }
    }

    /// <summary>Layouts take a second of play.</summary>
    private static void Settle()
    {
        for (var frame = 0; frame < 120; frame++)
        {
            FrameLoop.Step();
        }
    }
}
