/*
 * Serves the short-video feed and keeps what the player does to it. Requests look a video up
 * through Released, directly or by way of Find, so one that has no serving row or is not yet
 * released counts as absent. Ownership of videos, words and effects is read from the player's
 * Collections, to which Seed adds the starting rows, while watching, favourites and placements
 * live in the ShortVideos state. SendComment checks a whole request before it places anything.
 * Describe builds the answer for a video, and Comments joins other people's posts from the tables
 * with the player's own placements.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Server;

/// <summary>The short-video app: its feed, the words and effects the player owns, and what the player puts on the videos.</summary>
internal static class ShortVideoRules
{
    /// <summary>
    /// The refusal text in SendComment spells this number out in words, so the two must change
    /// together.
    /// </summary>
    private const int MostWordsInAComment = 2;

    /// <summary>No clip runs longer; a placement later than this is not one that a player made.</summary>
    private const int LatestPlacementMsec = 60_000;

    [Hears]
    public static void Seed(AccountCreated created, Player player)
    {
        var veteran = created.Seed.Kind == AccountKind.Veteran;
        // A veteran is granted the whole table, any other account just the rows whose veteran_only
        // is 0.
        foreach (var row in player.World.Table<TiktokStart>().Where(row => veteran || row.veteran_only == 0))
        {
            player.Collections.Grant(row.collection_id);
        }
    }

    [Rule]
    public static void GetList(TiktokGetList api, Player player)
    {
        // Held as an array because it is gone through three times: sorted by sort_no for the
        // recommendations, in the master's order for the movie list, and for the ids of the
        // comments. Left lazy, each pass would filter the master rows again.
        var videos = Released(player).ToArray();
        var answer = api.response_data;
        answer.tiktok.recommend = [.. videos.OrderBy(video => video.sort_no).Select(video => new Tiktok.Recommend { recommend_tiktok_id = video.tiktok_id })];
        answer.tiktok.comment = [.. OwnedWords(player).Select(id => new Tiktok.Comment { comment_id = id })];
        answer.tiktok.effect = [.. OwnedEffects(player).Select(id => new Tiktok.Effect { effect_id = id })];
        answer.tiktok_movie.list = [.. videos.Select(video => Describe(video, player))];
        answer.tiktok_comment = Comments(player, videos.Select(video => video.tiktok_id));
    }

    /// <summary>
    /// Going through Find turns an unknown or unreleased id into a refusal instead of an empty
    /// block of comments.
    /// </summary>
    [Rule]
    public static void GetComment(TiktokGetComment api, Player player) =>
        api.response_data.tiktok_comment = Comments(player, [Find(player, api.post_data.tiktok_id).tiktok_id]);

    [Rule]
    public static void GetMovieInfo(TiktokGetMovieInfo api, Player player) =>
        api.response_data.tiktok_movie.list = [Describe(Find(player, api.post_data.tiktok_id), player)];

    [Rule]
    public static void StartMovie(TiktokStartMovie api, Player player)
    {
        var video = Find(player, api.post_data.tiktok_id);
        // Ownership is checked before Watched is set, so a refused start leaves the video
        // unwatched. The answer is described afterwards and therefore already shows status 1.
        Refusal.Unless(IsOwned(video, player), "Only a video that the player holds plays whole.");
        player.Get<ShortVideos>().Of(video.tiktok_id).Watched = true;
        api.response_data.tiktok_movie.list = [Describe(video, player)];
    }

    [Rule]
    public static void OnFavorite(TiktokOnFavorite api, Player player) =>
        player.Get<ShortVideos>().Of(Find(player, api.post_data.tiktok_id).tiktok_id).Favorite = true;

    /// <summary>
    /// Clears the flag but keeps the video's entry, since the same entry also remembers whether it
    /// was watched.
    /// </summary>
    [Rule]
    public static void OffFavorite(TiktokOffFavorite api, Player player) =>
        player.Get<ShortVideos>().Of(Find(player, api.post_data.tiktok_id).tiktok_id).Favorite = false;

    /// <summary>Each comment is one or two owned words; each effect an owned one. The video's comments may not pass the server's limit.</summary>
    [Rule]
    public static void SendComment(TiktokSendComment api, Player player)
    {
        var (request, video) = (api.post_data, Find(player, api.post_data.tiktok_id));
        Refusal.Unless(IsOwned(video, player), "Only a video that the player holds takes comments.");
        // Sets, because each word and effect of the request is looked up in them.
        var (words, effects) = (OwnedWords(player).ToHashSet(), OwnedEffects(player).ToHashSet());
        var comments = request.comment ?? [];
        foreach (var comment in comments)
        {
            // A missing word list becomes an empty one and fails the length check below, which is
            // why post_comment can be read without a null check once the loop is done. The same
            // word twice passes, as only the length and the ownership are tested.
            var ids = (comment.post_comment ?? []).Select(word => word.comment_id).ToArray();
            Refusal.Unless(ids.Length is >= 1 and <= MostWordsInAComment, $"A comment has one or two words, not {ids.Length}.");
            Refusal.Unless(ids.All(words.Contains), "A comment may use only the words that the player owns.");
            Refusal.Unless(comment.start_msec is >= 0 and <= LatestPlacementMsec, $"{comment.start_msec} ms lies outside the video.");
        }

        foreach (var effect in request.effect ?? [])
        {
            Refusal.Unless(effects.Contains(effect.effect_id), $"The player does not own effect {effect.effect_id}.");
            Refusal.Unless(effect.start_msec is >= 0 and <= LatestPlacementMsec, $"{effect.start_msec} ms lies outside the video.");
        }

        // A limit of 0 or less means no limit. Otherwise the comments already on the video, other
        // people's and the player's, plus the new ones may reach it but not pass it: with a limit
        // of 50 and 49 there, one more is taken and two are refused together. Effects add nothing
        // to the count.
        var limit = SettingRow.ValueOf(player.World, ServerSettingType.TiktokCommentLimit);
        Refusal.Unless(limit <= 0 || CommentCount(video.tiktok_id, player) + comments.Length <= limit, "The video carries as many comments as it may.");

        // Nothing is placed until every check above has passed, so a refused request leaves no
        // half of itself behind. On returns the stored list itself, and adding to it is what saves
        // the placements.
        var placed = player.Get<ShortVideos>().On(video.tiktok_id);
        placed.AddRange(comments.Select(comment => new ShortVideos.Placement
        {
            StartMsec = comment.start_msec,
            Words = [.. comment.post_comment.Select(word => word.comment_id)],
        }));
        // Words stays empty here and Effect stays 0 on a comment; Block and CommentCount tell the
        // two kinds apart by that.
        placed.AddRange((request.effect ?? []).Select(effect => new ShortVideos.Placement { StartMsec = effect.start_msec, Effect = effect.effect_id }));
        api.response_data.tiktok_comment = Comments(player, [video.tiktok_id]);
    }

    /// <summary>
    /// The videos that exist as far as the player can tell: those with a row in TiktokVideo whose
    /// release has come. A release time that parses to null compares as false and so counts as
    /// released, and a video is out from the very instant of its release. Ownership plays no part
    /// here.
    /// </summary>
    private static IEnumerable<MasterTiktok.List> Released(Player player)
    {
        var served = player.World.Table<TiktokVideo>().Select(row => row.id).ToHashSet();
        return player.Master.master_tiktok.list.Rows()
            .Where(video => served.Contains(video.tiktok_id) && !(player.Now < GameTime.Parse(video.release_datetime)));
    }

    /// <summary>
    /// Gives the same refusal for an id that is unknown, not served or not yet released, so the
    /// answer does not tell which it was.
    /// </summary>
    private static MasterTiktok.List Find(Player player, int tiktokId) =>
        Released(player).FirstOrDefault(video => video.tiktok_id == tiktokId) ?? throw new Refusal($"There is no video {tiktokId}.");

    private static bool IsOwned(MasterTiktok.List video, Player player) => player.Collections.Has(video.collection_id);

    /// <summary>
    /// Both the words listed to the player and those SendComment accepts come from here, so the two
    /// cannot drift apart. OwnedEffects does the same for effects.
    /// </summary>
    private static IEnumerable<int> OwnedWords(Player player) =>
        player.Master.master_tiktok_comment.list.Rows().Where(word => player.Collections.Has(word.collection_id)).Select(word => word.tiktok_comment_id);

    private static IEnumerable<int> OwnedEffects(Player player) =>
        player.Master.master_tiktok_effect.list.Rows().Where(effect => player.Collections.Has(effect.collection_id)).Select(effect => effect.tiktok_effect_id);

    /// <summary>Every comment of other players and of this one; the troupe's own are not counted.</summary>
    private static int CommentCount(int tiktokId, Player player) =>
        player.World.Table<TiktokPost>().Count(post => post.tiktok_id == tiktokId && post.words.Length > 0)
        + player.Get<ShortVideos>().On(tiktokId).Count(placement => placement.Words.Length > 0);

    /// <summary>
    /// Reads the watch state through Of, which stores a blank entry for a video not touched before;
    /// code that goes through Videos must therefore look at the flags and not take an entry as a
    /// sign of use. A video the player does not hold is described too, with is_get 0.
    /// </summary>
    private static TiktokMovie.List Describe(MasterTiktok.List video, Player player)
    {
        var watch = player.Get<ShortVideos>().Of(video.tiktok_id);
        return new TiktokMovie.List
        {
            url = Array.Find(player.World.Table<TiktokVideo>(), row => row.id == video.tiktok_id)?.url ?? "",
            tiktok_id = video.tiktok_id,
            is_get = IsOwned(video, player) ? 1 : 0,
            get_no = GetNo(video, player),
            status = watch.Watched ? 1 : 0,
            is_favorite = watch.Favorite ? 1 : 0,
            comment_count = CommentCount(video.tiktok_id, player),
            is_valid = 1,
        };
    }

    /// <summary>The order in which the player came by the video, from 1; 0 for one not held.</summary>
    private static int GetNo(MasterTiktok.List video, Player player)
    {
        // Gained is keyed by collection id, and its values give the order of gaining.
        var gained = player.Collections.Gained;
        if (!gained.TryGetValue(video.collection_id, out var at))
        {
            return 0;
        }

        // Gained holds other collections as well, so only those that belong to a video are
        // counted. Videos gained at the same moment are ranked by collection id, which keeps the
        // numbers distinct: if 12 and 10 came at one moment and 7 later, 10 gets 1, 12 gets 2 and
        // 7 gets 3.
        var videos = player.Master.master_tiktok.list.Rows().Select(row => row.collection_id).ToHashSet();
        return 1 + gained.Count(entry => videos.Contains(entry.Key) && (entry.Value < at || (entry.Value == at && entry.Key < video.collection_id)));
    }

    /// <summary>
    /// Builds one block for each id, then the people whom those blocks name. The ids are taken as
    /// they come, so callers pass ones that have been through Released or Find.
    /// </summary>
    private static TiktokComment Comments(Player player, IEnumerable<int> tiktokIds)
    {
        var (posts, scripts) = (player.World.Table<TiktokPost>(), player.World.Table<TiktokScript>());
        // Made an array at once, because the next line searches the blocks again for each post.
        var blocks = tiktokIds.Select(id => Block(id, player, posts, scripts)).ToArray();
        var commenters = posts.Where(post => blocks.Any(block => block.tiktok_id == post.tiktok_id)).Select(post => post.usr_player_id).ToHashSet();
        var profile = player.Get<Profile>();
        var strangers = player.World.Table<TiktokCommenter>().Where(row => commenters.Contains(row.usr_player_id)).Select(row => new TiktokComment.Users
        {
            usr_player_id = row.usr_player_id,
            name = row.name,
            introduction = row.introduction,
            icon_id = row.icon_id,
        });

        // A commenter who is one of the moor's stage managers is that person, with where the player stands with them.
        var friends = player.Get<Friends>();
        // The first match decides the status: friendship outranks a request the player sent, and
        // that outranks one received.
        var folk = player.World.Table<Townsfolk>().Where(row => commenters.Contains(row.id)).Select(row => new TiktokComment.Users
        {
            usr_player_id = row.id,
            name = row.name,
            introduction = row.introduction,
            icon_id = row.icon_collection_id,
            frame_id = row.frame_id,
            friend_status = (int)(friends.Ids.Contains(row.id) ? MIRLAK.Network.FriendStatus.Friend
                : friends.Asked.ContainsKey(row.id) ? MIRLAK.Network.FriendStatus.SendRequest
                : friends.Asking.Contains(row.id) ? MIRLAK.Network.FriendStatus.ReceiveRequest
                : MIRLAK.Network.FriendStatus.None),
        });
        // An id found in both tables is described from Townsfolk alone, so the commenter is not
        // listed twice and the friend status is not lost.
        var others = folk.Concat(strangers.Where(stranger => !player.World.Table<Townsfolk>().Any(row => row.id == stranger.usr_player_id)));
        // The player is listed even without a comment of their own, and the favourites cover all
        // their videos, not just those asked for.
        var self = new TiktokComment.Users
        {
            usr_player_id = player.Id,
            name = profile.Name,
            introduction = profile.Introduction,
            icon_id = player.Collections.Chosen(Collections.ThePlayer, CollectionType.Icon),
            favorite = [.. player.Get<ShortVideos>().Videos.Where(entry => entry.Value.Favorite).Select(entry => new TiktokComment.Users.Favorite { tiktok_id = entry.Key })],
        };
        return new TiktokComment { list = blocks, users = [.. others, self] };
    }

    /// <summary>
    /// Other people's posts come first, then the player's placements in the order they were made;
    /// nothing is sorted by start_msec. A post that has both words and an effect shows up in both
    /// lists.
    /// </summary>
    private static TiktokComment.List Block(int tiktokId, Player player, TiktokPost[] posts, TiktokScript[] scripts)
    {
        var mine = player.Get<ShortVideos>().On(tiktokId);
        var theirs = posts.Where(post => post.tiktok_id == tiktokId).ToArray();
        return new TiktokComment.List
        {
            tiktok_id = tiktokId,
            user_comment =
            [
                .. theirs.Where(post => post.words.Length > 0).Select(post => Comment(post.usr_player_id, post.start_msec, post.words)),
                .. mine.Where(placement => placement.Words.Length > 0).Select(placement => Comment(player.Id, placement.StartMsec, placement.Words)),
            ],
            user_effect =
            [
                .. theirs.Where(post => post.effect > 0).Select(post => Effect(post.usr_player_id, post.start_msec, post.effect)),
                .. mine.Where(placement => placement.Effect > 0).Select(placement => Effect(player.Id, placement.StartMsec, placement.Effect)),
            ],
            master_comment =
            [
                .. scripts.Where(line => line.tiktok_id == tiktokId).Select(line => new TiktokComment.List.MasterComment
                {
                    tiktok_account_id = line.tiktok_account_id,
                    message = line.message,
                    start_msec = line.start_msec,
                }),
            ],
        };
    }

    private static TiktokComment.List.UserComment Comment(int playerId, int msec, int[] words) => new()
    {
        usr_player_id = playerId,
        start_msec = msec,
        message = [.. words.Select(id => new TiktokComment.List.UserComment.Message { comment_id = id })],
    };

    /// <summary>
    /// The effect's id travels in the field named comment_id.
    /// </summary>
    private static TiktokComment.List.UserEffect Effect(int playerId, int msec, int effectId) =>
        new() { usr_player_id = playerId, start_msec = msec, comment_id = effectId };
}
