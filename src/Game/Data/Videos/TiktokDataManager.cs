/*
 * Holds the videos, the commenting players and the player's own effects and words in shared static
 * state. The Set overloads for the feed and for comments file their rows under the same id through
 * Entry, which creates a video at its first mention, so either half may come first. Data being
 * null means that nothing has been stored yet, which IsNeedApi and some of the queries report.
 * AddUserComment and AddUserEffect put the player's input in at once, and the matching Remove
 * methods take it out again.
 */
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>What the short-video app shows, for as long as it is open.</summary>
public static class TiktokDataManager
{
    private const int FriendRequested = 1;

    /// <summary>The videos by id, in order of arrival; null until the feed or a comment has come.</summary>
    public static OrderedDictionary<int, TikTokData>? Data { get; set; }

    public static Dictionary<int, TiktokComment.Users> Users { get; set; } = [];

    public static List<Tiktok.Effect> HaveEffect { get; set; } = [];

    public static List<Tiktok.Comment> HaveComment { get; set; } = [];

    private static IEnumerable<TikTokData> Movies => Data?.Values ?? Enumerable.Empty<TikTokData>();

    public static void Set(Tiktok.Effect[]? effect) => HaveEffect = [.. effect.Rows()];

    public static void Set(Tiktok.Comment[]? comment) => HaveComment = [.. comment.Rows()];

    public static void Set(TiktokMovie movie)
    {
        // Creates the dictionary even for an empty answer, so that IsNeedApi no longer takes the
        // feed for missing.
        Data ??= [];
        foreach (var row in movie.list.Rows())
        {
            Entry(row.tiktok_id).data = row;
        }
    }

    public static void Set(TiktokComment comment)
    {
        Data ??= [];
        foreach (var block in comment.list.Rows())
        {
            Entry(block.tiktok_id).comment = block;
        }

        foreach (var user in comment.users.Rows())
        {
            // Adds the user or overwrites the one with the same player id; users absent from this
            // answer stay.
            Users[user.usr_player_id] = user;
        }
    }

    public static void AddPostCount(int movieId, int commentCount)
    {
        // An unknown video is ignored, but a known one without a feed row gets a blank row to
        // carry the count.
        if (GetMovie(movieId) is { } movie)
        {
            (movie.data ??= new TiktokMovie.List()).comment_count += commentCount;
        }
    }

    public static TikTokData? GetMovie(int tiktokId) => Data?.GetValueOrDefault(tiktokId);

    /// <summary>In the order of the ids.</summary>
    public static TikTokData[] GetMovie(int[] tiktokIds, bool checkIsValid) => Only(tiktokIds.Distinct().Select(GetMovie).OfType<TikTokData>(), checkIsValid);

    public static TikTokData? GetMovieByCollectionID(int collectionId) => Movies.FirstOrDefault(movie => movie.master?.collection_id == collectionId);

    /// <summary>
    /// Gives an empty array while nothing is loaded, where GetMovieByTag and GetFavMovie return
    /// null instead.
    /// </summary>
    public static TikTokData[] GetMovieByNPC(int accountId, bool checkIsValid) =>
        Only(Movies.Where(movie => movie.master?.tiktok_account_id == accountId).OrderBy(movie => movie.master?.sort_no), checkIsValid);

    public static TikTokData[]? GetMovieByTag(int tagId, bool checkIsValid) =>
        Data is null ? null : Only(Movies.Where(movie => (movie.master?.tag).AnyRow(tag => tag.tiktok_tag_id == tagId)), checkIsValid);

    public static TikTokData[]? GetFavMovie() => Data is null ? null : [.. Movies.Where(movie => movie.IsFavorite)];

    public static TiktokComment.List? GetComment(int tiktokId) => GetMovie(tiktokId)?.comment;

    /// <summary>Drops a video's comments so that they are fetched again; false when the video is unknown.</summary>
    public static bool RemoveComment(int tiktokId)
    {
        var movie = GetMovie(tiktokId);
        movie?.comment = null;
        return movie is not null;
    }

    public static TiktokComment.Users? GetUser(int playerId) => Users.GetValueOrDefault(playerId);

    public static void AddUserComment(int tiktokId, int msec, int[] comment)
    {
        // CommentBlock creates the video and its block where needed, so the comment is kept even
        // if neither has arrived.
        var block = CommentBlock(tiktokId);
        // Builds a new array with the entry last, which is why RemoveUserComment searches from the
        // end. Without a signed-in player both methods use the id 0, so they still match.
        block.user_comment =
        [
            .. block.user_comment ?? [],
            new() { usr_player_id = UserManager.GetCurrentUser()?.id ?? 0, start_msec = msec, message = [.. comment.Select(id => new TiktokComment.List.UserComment.Message { comment_id = id })] },
        ];
    }

    /// <summary>
    /// The effect's id is stored in comment_id and no player id is set, so RemoveUserEffect can
    /// match only by time and id.
    /// </summary>
    public static void AddUserEffect(int tiktokId, int msec, int effectId)
    {
        var block = CommentBlock(tiktokId);
        block.user_effect = [.. block.user_effect ?? [], new() { comment_id = effectId, start_msec = msec }];
    }

    /// <summary>Takes back the player's own comment that the server refused: the last one with that time and those words.</summary>
    public static void RemoveUserComment(int tiktokId, int msec, int[] comment)
    {
        var mine = UserManager.GetCurrentUser()?.id ?? 0;
        // Player, time and the word ids in the same order must all agree. The index is -1 when
        // nothing matches, and the block is then left alone.
        if (GetComment(tiktokId) is { user_comment: { } comments } block
            && Array.FindLastIndex(comments, entry => entry.usr_player_id == mine && entry.start_msec == msec
                && (entry.message ?? []).Select(word => word.comment_id).SequenceEqual(comment)) is var index and >= 0)
        {
            // With four comments and index 2, this keeps 0, 1 and 3.
            block.user_comment = [.. comments[..index], .. comments[(index + 1)..]];
        }
    }

    /// <summary>Takes back the player's own effect that the server refused.</summary>
    public static void RemoveUserEffect(int tiktokId, int msec, int effectId)
    {
        if (GetComment(tiktokId) is { user_effect: { } effects } block
            && Array.FindLastIndex(effects, entry => entry.start_msec == msec && entry.comment_id == effectId) is var index and >= 0)
        {
            block.user_effect = [.. effects[..index], .. effects[(index + 1)..]];
        }
    }

    /// <summary>
    /// Does nothing for an unknown user, since an assignment through ?. is skipped on null.
    /// </summary>
    public static void AddFriendRequest(int userId) => GetUser(userId)?.friend_status = FriendRequested;

    public static void BuyEffect(int effectId) => HaveEffect.Upsert(new Tiktok.Effect { effect_id = effectId }, effect => effect.effect_id);

    public static void BuyComment(int commentId) => HaveComment.Upsert(new Tiktok.Comment { comment_id = commentId }, comment => comment.comment_id);

    /// <summary>
    /// True before anything is stored, and afterwards for as long as the query finds at least one
    /// released collection; a null result counts as none.
    /// </summary>
    public static bool IsNeedApi() =>
        Data is null
        || CallCollectionManager.GetReleasedCallCollections(include_phone: false, include_sns: false, bCheckUnlock: false, include_rediruv: true)?.Count > 0;

    public static void Reset()
    {
        Users.Clear();
        HaveEffect.Clear();
        HaveComment.Clear();
        // Set to null and not just emptied, so that IsNeedApi asks for the feed again.
        Data = null;
    }

    private static TikTokData Entry(int tiktokId) => GetMovie(tiktokId) ?? ((Data ??= [])[tiktokId] = new TikTokData(tiktokId));

    private static TiktokComment.List CommentBlock(int tiktokId) => Entry(tiktokId).comment ??= new TiktokComment.List { tiktok_id = tiktokId };

    private static TikTokData[] Only(IEnumerable<TikTokData> movies, bool valid) => [.. movies.Where(movie => !valid || movie.IsValid)];
}
