/*
 * Drives a preview tile whose video cannot play and checks that its retries do not pile up: the
 * tile fails until the server has had at least four calls for the movie's information, and only
 * then are the waiting PlayMovie routines counted.
 */
using Hexmoor.Game.Tests.Network;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using Rediruv;

namespace Hexmoor.Game.Tests.Rediruv;

public sealed class ThumbnailTests : NetworkTest
{
    static ThumbnailTests() => Templates.Add("""
        <Library>
          <Template path="Test/Tile" view="Rediruv.Thumbnail" size="216,384">
            <RawImage field="m_icon"/>
            <VideoView field="m_videoTarget" active="false"/>
          </Template>
        </Library>
        """);

    [Fact]
    public void APreviewThatKeepsFailingIsRetriedByOneRoutineAtATime()
    {
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_tiktok.list = [new MasterTiktok.List { tiktok_id = 1 }];
        TiktokDataManager.Reset();
        // The id 1 has to match in the master list, this movie list and the call to Init.
        TiktokDataManager.Set(new TiktokMovie { list = [new TiktokMovie.List { tiktok_id = 1, is_get = 1, is_valid = 1, url = "gone.mp4" }] });
        var tile = Templates.Instantiate<Thumbnail>("Test/Tile");

        tile.Init(1, true, null);

        // Each failure fetches the video's information once and prepares the preview again.
        Until(() => Server.Calls.Count(call => call.Line.Contains("tiktok/getMovieInfo", StringComparison.Ordinal)) >= 4);
        // Zero passes too, as the check may fall between two attempts.
        Assert.InRange(Routine.Waiting.Count(routine => routine.Name.Contains("PlayMovie", StringComparison.Ordinal)), 0, 1);
        tile.StopMovie();
        TakeErrors();
    }
}
