using Hexmoor.Game.Tests.Network;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using Rediruv;

namespace Hexmoor.Game.Tests.Rediruv;

// A hashtag's row of the search page is marked while its own list holds a clip unlocked and not watched, as it is built and as it is
// refreshed on the way back from a clip: another row's clip never marks it.
public sealed class TagRowMarkTests : NetworkTest
{
    private const int Backstage = 5, Rehearsal = 6;

    public TagRowMarkTests()
    {
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_tiktok.list = [Clip(1, Backstage), Clip(2, Rehearsal), Clip(3, Rehearsal)];
        ResponseCache.MetaGetData.master_tiktok_tag.list = [new() { tiktok_tag_id = Backstage }, new() { tiktok_tag_id = Rehearsal }];
        TiktokDataManager.Reset();
    }

    public override void Dispose()
    {
        TiktokDataManager.Reset();
        ResponseCache.MetaGetData = null;
        base.Dispose();
    }

    [Fact]
    public void A_rows_mark_counts_the_clips_of_its_own_tag_that_wait_to_be_watched()
    {
        // Backstage's clip and one of Rehearsal's are unlocked and not watched; Rehearsal's other is still locked.
        Hold((1, true, false), (2, true, false), (3, false, false));
        var backstage = Row(Backstage);
        var rehearsal = Row(Rehearsal);
        Assert.Equal((true, true), (Marked(backstage), Marked(rehearsal)));

        // Backstage's clip is watched: its row goes quiet while Rehearsal's still waits.
        Hold((1, true, true), (2, true, false), (3, false, false));
        backstage.UpdateInfo();
        rehearsal.UpdateInfo();
        Assert.Equal((false, true), (Marked(backstage), Marked(rehearsal)));

        // A locked clip is nothing to watch yet.
        Hold((1, true, true), (2, true, true), (3, false, false));
        backstage.UpdateInfo();
        rehearsal.UpdateInfo();
        Assert.Equal((false, false), (Marked(backstage), Marked(rehearsal)));
        Assert.False(Marked(Row(Rehearsal)));
        TakeErrors();
    }

    [Fact]
    public void A_row_sorted_anew_on_the_way_back_reads_its_clips_again()
    {
        // The order was switched in a tag's window, where the row's only waiting clip was watched: the way back sorts the row.
        Hold((1, true, false), (2, true, false), (3, false, false));
        var backstage = Row(Backstage);
        Hold((1, true, true), (2, true, false), (3, false, false));
        backstage.ChangeSort(Search.ESortOrder.eGET);
        Assert.False(Marked(backstage));

        // Sorted back, with a clip of its own waiting again, it shows the mark.
        Hold((1, true, false), (2, true, false), (3, false, false));
        backstage.ChangeSort(Search.ESortOrder.eNEW);
        Assert.True(Marked(backstage));
        TakeErrors();
    }

    private static VideoListByTag Row(int tag)
    {
        var row = Templates.Instantiate<VideoListByTag>("Rediruv/VideoListByTag");
        row.Init(tag, Search.ESortOrder.eNEW, null);
        return row;
    }

    private static bool Marked(VideoListByTag row) => row.Transform.Find("Head")!.FindDeep("Unwatched")!.SceneObject.ActiveSelf;

    private static MasterTiktok.List Clip(int id, int tag) => new() { tiktok_id = id, sort_no = id, tag = [new() { tiktok_tag_id = tag }] };

    private static void Hold(params (int Id, bool Unlocked, bool Watched)[] clips) => TiktokDataManager.Set(new TiktokMovie
    {
        list = [.. clips.Select(clip => new TiktokMovie.List
        {
            tiktok_id = clip.Id,
            is_get = clip.Unlocked ? 1 : 0,
            is_valid = 1,
            status = clip.Watched ? 1 : 0,
            url = $"clip{clip.Id}.mp4",
        })],
    });
}
