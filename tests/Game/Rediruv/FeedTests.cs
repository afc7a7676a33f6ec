/*
 * Checks the feed of recommended videos, where two views take turns showing the current one. Show
 * fills the cached reply before Init reads it, Swipe sends a direction to the active view and lets
 * two frames pass, and Shown returns the video id with the name of the view. Calling Recommend
 * with other ids and then Init again plays a feed that has changed.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using Rediruv;

namespace Hexmoor.Game.Tests.Rediruv;

public sealed class FeedTests : EngineTest
{
    /// <summary>
    /// The views A and B are fewer than the three places, so moving through the feed has to reuse
    /// them.
    /// </summary>
    static FeedTests() => Templates.Add("""
        <Library>
          <Component name="TestVideo">
            <Node field="m_video" view="Rediruv.PostedVideo" with="Rediruv.FollowUI" m_reccomend="true">
              <Node field="m_commentCache.m_createRoot"/><Node field="m_effectCache.m_createRoot"/><Node field="m_myEffectCache.m_createRoot"/>
            </Node>
          </Component>
          <Template path="Test/Feed" view="Rediruv.Recommend" size="750,1100">
            <TestVideo name="A"/>
            <TestVideo name="B"/>
            <Node field="m_locList" name="Previous"/><Node field="m_locList" name="Centre"/><Node field="m_locList" name="Next"/>
          </Template>
        </Library>
        """);

    public FeedTests()
    {
        // The lesson's feed fetches no comments, so the views ask nothing of a server.
        RediruvScene.IsTutorial = true;
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_tiktok.list = [.. new[] { 1, 2, 3 }.Select(id => new MasterTiktok.List { tiktok_id = id })];
        TiktokDataManager.Reset();
        TiktokDataManager.Set(new TiktokMovie { list = [.. new[] { 1, 2, 3 }.Select(id => new TiktokMovie.List { tiktok_id = id, is_get = 1, is_valid = 1 })] });
    }

    public override void Dispose()
    {
        // The flag is static and would carry over into other tests.
        RediruvScene.IsTutorial = false;
        ResponseCache.TiktokGetList = null;
        TakeErrors();
        base.Dispose();
    }

    [Fact]
    public void TheFeedWrapsBothWaysAndEveryViewTakesItsTurn()
    {
        var feed = Show([1, 2, 3]);
        Assert.Equal((1, "B"), Shown(feed));

        // Down from the first video wraps to the last. The two swipes up then pass from 3 over 1
        // to 2, and the views go A, B, A.
        Swipe(feed, SwipeEvent.EMoveDirection.eDown);
        Assert.Equal((3, "A"), Shown(feed));
        Swipe(feed, SwipeEvent.EMoveDirection.eUp);
        Swipe(feed, SwipeEvent.EMoveDirection.eUp);
        Assert.Equal((2, "A"), Shown(feed));
    }

    [Fact]
    public void AnEmptyFeedIgnoresSwipesAndAShorterOneKeepsToItsEnd()
    {
        var feed = Show([1, 2, 3]);
        Swipe(feed, SwipeEvent.EMoveDirection.eDown);
        Assert.Equal(3, Shown(feed).Movie);

        // The feed stood on its third video; with one left, Init moves to that one.
        Recommend(1);
        feed.Init();
        Assert.Equal(1, Shown(feed).Movie);

        // Nothing is asserted from here on: the swipes only have to pass without an exception.
        Recommend();
        feed.Init();
        Swipe(feed, SwipeEvent.EMoveDirection.eUp);
        Swipe(feed, SwipeEvent.EMoveDirection.eDown);
    }

    private static Recommend Show(int[] ids)
    {
        Recommend(ids);
        var feed = Templates.Instantiate<Recommend>("Test/Feed");
        feed.Init();
        return feed;
    }

    private static void Recommend(params int[] ids) => ResponseCache.TiktokGetList = new TiktokGetList.ResponseData
    {
        tiktok = { recommend = [.. ids.Select(id => new Tiktok.Recommend { recommend_tiktok_id = id })] },
    };

    private static (int Movie, string View) Shown(Recommend feed)
    {
        // Single also demands that just one view is active.
        var view = feed.GetComponentsInChildren<PostedVideo>().Single(video => video.SceneObject.ActiveSelf);
        return (view.MovieId, view.SceneObject.Name);
    }

    private static void Swipe(Recommend feed, SwipeEvent.EMoveDirection direction)
    {
        // First needs an active view, so one must remain even when the feed is empty.
        feed.GetComponentsInChildren<PostedVideo>().First(video => video.SceneObject.ActiveSelf).OnSwiped(direction);
        FrameLoop.Step();
        FrameLoop.Step();
    }
}
