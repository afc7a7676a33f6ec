/*
 * Checks the static store that joins video rows, comments and the player's own posts in one entry
 * per video id. Comments may arrive before the video row, and the Add methods work on an entry
 * that has only one of the two. Sort numbers and collection codes come from the master tables
 * filled in the constructor. Dispose resets the store, the quality setting and the master data,
 * which outlive a test.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using Quality = MIRLAK.Data.UserData.VedudevorQuality;

namespace Hexmoor.Game.Tests.Rediruv;

public sealed class ClipStoreTests : EngineTest
{
    public ClipStoreTests()
    {
        ResponseCache.MetaGetData = new();
        // The sort numbers run against the ids, so a result of 5 before 2 shows that the ids did
        // not set the order. Video 9 gets no store entry.
        ResponseCache.MetaGetData.master_tiktok.list =
        [
            new() { tiktok_id = 2, collection_id = 20, tiktok_account_id = 1, sort_no = 2 },
            new() { tiktok_id = 5, collection_id = 50, tiktok_account_id = 1, sort_no = 1 },
            new() { tiktok_id = 9, collection_id = 90 },
        ];
        ResponseCache.MetaGetData.master_collection.list = [new() { collection_id = 20, collection_code = "clip_20" }];
        TiktokDataManager.Reset();
    }

    public override void Dispose()
    {
        TiktokDataManager.Reset();
        SaveData.Instance.userData.RediruvMovieQuality = Quality.High;
        ResponseCache.MetaGetData = null;
        base.Dispose();
    }

    /// <summary>
    /// The code clip_20 stands in both the folder and the file name, and the suffix must follow
    /// both: Low gives _very_lo, Normal _lo and High none.
    /// </summary>
    [Theory]
    [InlineData(Quality.Low, "a/clip_20_very_lo/clip_20_very_lo.mp4")]
    [InlineData(Quality.Normal, "a/clip_20_lo/clip_20_lo.mp4")]
    [InlineData(Quality.High, "a/clip_20/clip_20.mp4")]
    public void TheAddressNamesTheChosenQualityAfterEveryCollectionCode(Quality quality, string expected)
    {
        SaveData.Instance.userData.RediruvMovieQuality = quality;
        TiktokDataManager.Set(new TiktokMovie { list = [new() { tiktok_id = 2, url = "a/clip_20/clip_20.mp4" }, new() { tiktok_id = 5, url = "b/clip_50.mp4" }] });

        Assert.Equal(expected, TiktokDataManager.GetMovie(2)?.UrlWithQuality);

        // A video whose collection the master data lacks keeps its address.
        Assert.Equal("b/clip_50.mp4", TiktokDataManager.GetMovie(5)?.UrlWithQuality);
    }

    [Fact]
    public void FeedRowsAndCommentsFillOneEntryWhicheverComesFirst()
    {
        TiktokDataManager.Set(new TiktokComment { list = [new() { tiktok_id = 5 }], users = [new() { usr_player_id = 3 }] });
        // Comments alone create the entry, which has no address yet.
        Assert.Null(TiktokDataManager.GetMovie(5)?.UrlWithQuality);

        TiktokDataManager.AddPostCount(5, 2);
        TiktokDataManager.Set(new TiktokMovie { list = [new() { tiktok_id = 2, is_valid = 1 }] });
        TiktokDataManager.AddUserComment(5, 1500, [7, 8]);
        TiktokDataManager.AddUserComment(5, 2500, [9]);
        TiktokDataManager.AddUserEffect(2, 300, 4);

        Assert.Equal(2, TiktokDataManager.GetMovie(5)?.data?.comment_count);
        Assert.Equal([5, 2], TiktokDataManager.Data!.Keys);
        Assert.Equal([1500, 2500], TiktokDataManager.GetComment(5)!.user_comment!.Select(comment => comment.start_msec));
        Assert.Equal([7, 8], TiktokDataManager.GetComment(5)!.user_comment![0].message!.Select(word => word.comment_id));
        // The effect number 4 is kept in comment_id, and the player id stays 0.
        Assert.Equal((0, 4, 300), TiktokDataManager.GetComment(2)!.user_effect!.Select(effect => (effect.usr_player_id, effect.comment_id, effect.start_msec)).Single());
        // Video 9 has no entry and is skipped. With the check on, 5 goes too, since only 2 was
        // marked valid.
        Assert.Equal([5, 2], TiktokDataManager.GetMovie([9, 5, 2], checkIsValid: false).Select(movie => movie.TiktokId));
        Assert.Equal([2], TiktokDataManager.GetMovie([5, 2], checkIsValid: true).Select(movie => movie.TiktokId));
        Assert.Equal([5, 2], TiktokDataManager.GetMovieByNPC(1, checkIsValid: false).Select(movie => movie.TiktokId));
    }
}
