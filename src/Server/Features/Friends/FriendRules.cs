using System.Globalization;
using FriendStatus = MIRLAK.Network.Response.FriendStatus;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Server;

/// <summary>Friends among the moor's stage managers: the list, requests both ways, searching by code, and the daily stamina gifts.</summary>
internal static class FriendRules
{
    private const int MaxCodeLength = 10;

    /// <summary>What a request answers: made, the other's list is full, the player's own list is full.</summary>
    private const int RequestMade = 1;
    private const int TheirListFull = 2;
    private const int OwnListFull = 3;

    private const int Added = 1;
    private const int NotAdded = 2;

    [Hears]
    public static void Seed(AccountCreated created, Player player)
    {
        var friends = player.Get<Friends>();
        foreach (var folk in friends.Folk())
        {
            if (folk.befriends && created.Seed.OpeningStep >= TutorialProgress.End)
            {
                friends.Befriend(folk.id);
                if (folk.gives)
                {
                    friends.Gifts.Add(folk.id);
                }
            }
            else if (folk.asks)
            {
                friends.Asking.Add(folk.id);
                friends.Unseen++;
            }
        }
    }

    [Rule]
    public static void List(UserGetFriendList api, Player player)
    {
        api.response_data.friend = Describe(player);
        api.response_data.target_access.target = RouteRules.Targets(player);
    }

    [Rule]
    public static void Delete(UserDeleteFriend api, Player player)
    {
        var friends = player.Get<Friends>();
        Refusal.Unless(friends.Ids.Contains(api.post_data.friend_id), $"Player {api.post_data.friend_id} is no friend.");
        friends.Drop(api.post_data.friend_id);
        api.response_data.friend = Describe(player);
    }

    /// <summary>A friend served already today is passed over; one who is no friend, or is named twice, refuses the whole request.</summary>
    [Rule]
    public static void Send(UserSendFriendAp api, Player player)
    {
        var friends = player.Get<Friends>();
        var ids = api.post_data.friend.Select(entry => entry.id).ToArray();
        Refusal.Unless(ids.Length > 0 && ids.Distinct().Count() == ids.Length, "Name each friend once.");
        foreach (var id in ids)
        {
            Refusal.Unless(friends.Ids.Contains(id), $"Player {id} is no friend.");
            friends.SentToday.Add(id);
        }

        api.response_data.friend = Describe(player);
    }

    /// <summary>Gifts are collected whole and in the order sent, until the day's limit; those left wait. Auto-send answers each one taken.</summary>
    [Rule]
    public static void Receive(UserGetFriendAp api, Player player)
    {
        var friends = player.Get<Friends>();
        Refusal.Unless(friends.Gifts.Count > 0, "No stamina is waiting.");
        var taken = 0;
        foreach (var sender in friends.Gifts.ToArray())
        {
            if (!CanTake(friends))
            {
                break;
            }

            friends.Gifts.Remove(sender);
            friends.Received += Friends.GiftStamina;
            taken += Friends.GiftStamina;
            if (api.post_data.auto_send != 0)
            {
                friends.SentToday.Add(sender);
            }
        }

        Refusal.Unless(taken > 0, "Today's stamina from friends has all been collected.");
        player.Items.Grant(Items.Stamina, taken);
        api.response_data.friend = Describe(player);
    }

    /// <summary>An empty code suggests the stage managers whom the player might ask; a code finds its owner, or nobody.</summary>
    [Rule]
    public static void Search(UserSearchFriend api, Player player)
    {
        var code = api.post_data.friend_code ?? "";
        Refusal.Unless(code.Length <= MaxCodeLength && code.All(char.IsAsciiLetterOrDigit), "A friend code is at most ten letters or digits.");
        var friends = player.Get<Friends>();
        var found = code.Length == 0
            ? friends.Folk().Where(folk => !friends.Ids.Contains(folk.id) && !friends.Asking.Contains(folk.id))
            : friends.Folk().Where(folk => string.Equals(folk.code, code, StringComparison.OrdinalIgnoreCase));
        api.response_data.friend = Describe(player, found.ToArray(), withMe: false);

        // A friend whom their code finds is not asked again: their row shows them as asked, and offers no request that would be refused.
        foreach (var row in api.response_data.friend.list.Rows().Where(row => friends.Ids.Contains(row.id)))
        {
            row.is_request = 1;
        }

        api.response_data.target_access.target = RouteRules.Targets(player);
    }

    [Rule]
    public static void Request(UserRequestFriend api, Player player)
    {
        var friends = player.Get<Friends>();
        var folk = friends.Require(api.post_data.friend_id);
        Refusal.Unless(!friends.Ids.Contains(folk.id), $"Player {folk.id} is a friend already.");
        api.response_data.friend_request_result.result = friends.Ids.Count >= ProfileRules.MaxFriends ? OwnListFull
            : folk.full ? TheirListFull
            : RequestMade;
        if (api.response_data.friend_request_result.result == RequestMade)
        {
            friends.Asked.TryAdd(folk.id, player.Now);
        }
    }

    [Rule]
    public static void Awaiting(UserAwaitingApprovalFriend api, Player player)
    {
        var friends = player.Get<Friends>();
        api.response_data.friend = Describe(player, [.. friends.Asking.Select(friends.Require)], withMe: false);
        api.response_data.target_access.target = RouteRules.Targets(player);
    }

    [Rule]
    public static void Approve(UserAddFriend api, Player player)
    {
        var friends = player.Get<Friends>();
        Refusal.Unless(friends.Asking.Contains(api.post_data.friend_id), $"Player {api.post_data.friend_id} has not asked.");
        var isFull = friends.Ids.Count >= ProfileRules.MaxFriends;
        if (!isFull)
        {
            friends.Befriend(api.post_data.friend_id);
        }

        api.response_data.friend_add_result.result = isFull ? NotAdded : Added;
        api.response_data.friend = Describe(player);
    }

    [Rule]
    public static void Refuse(UserRejectionFriend api, Player player)
    {
        var friends = player.Get<Friends>();
        Refusal.Unless(friends.Asking.Remove(api.post_data.friend_id), $"Player {api.post_data.friend_id} has not asked.");
    }

    [Rule]
    public static void Seen(UserViewRequestCount api, Player player) => player.Get<Friends>().Unseen = 0;

    [Fills]
    public static void Fill(FriendStatus status, Player player)
    {
        var friends = player.Get<Friends>();
        status.can_get_ap = CanTake(friends) ? Waiting(friends) : 0;
        status.request_count = friends.Unseen;
    }

    /// <summary>The friends, the player among them, ranked by strength: or, for a search, the players found.</summary>
    private static Friend Describe(Player player, Townsfolk[]? found = null, bool withMe = true)
    {
        var friends = player.Get<Friends>();
        var rows = (found ?? [.. friends.Ids.Select(friends.Require)]).Select(folk => (Strength: folk.strength, Row: Row(folk, friends, player)));
        if (withMe)
        {
            rows = rows.Append((Strength(player), Me(player)));
        }

        var ranked = rows.OrderByDescending(row => row.Strength).Select(row => row.Row).ToArray();
        for (var i = 0; i < ranked.Length; i++)
        {
            ranked[i].sort_no = i + 1;
        }

        return new Friend { get_ap = friends.Received, can_get_ap = Waiting(friends), list = ranked };
    }

    private static int Waiting(Friends friends) => friends.Gifts.Count * Friends.GiftStamina;

    /// <summary>
    /// Whether the day's limit leaves room for one more gift. The status behind the badges counts the gifts only while it does: past the
    /// limit they still wait, and the friend list says so, but nothing can take them before the day starts again.
    /// </summary>
    private static bool CanTake(Friends friends) => friends.Received + Friends.GiftStamina <= ProfileRules.MaxStaminaFromFriends;

    private static Friend.List Row(Townsfolk folk, Friends friends, Player player) => new()
    {
        id = folk.id,
        name = folk.name,
        level = folk.level,
        set_icon_collection_id = folk.icon_collection_id,
        frame_id = folk.frame_id,
        introduction = folk.introduction,
        total_strenght = folk.strength.ToString("#,0", CultureInfo.InvariantCulture),
        last_login = player.Now.AddHours(-folk.away_hours).ToWire(),
        is_send = friends.SentToday.Contains(folk.id).ToFlag(),
        is_request = friends.Asked.ContainsKey(folk.id).ToFlag(),
    };

    private static Friend.List Me(Player player)
    {
        var profile = player.Get<Profile>();
        return new()
        {
            id = player.Id,
            name = profile.Name,
            level = player.Rank.Level,
            set_icon_collection_id = player.Collections.Chosen(Collections.ThePlayer, CollectionType.Icon),
            frame_id = player.Collections.Chosen(Collections.ThePlayer, CollectionType.Frame),
            introduction = profile.Introduction,
            total_strenght = Strength(player).ToString("#,0", CultureInfo.InvariantCulture),
            last_login = player.Now.ToWire(),
            is_send = 1,
        };
    }

    /// <summary>The troupe's worth, as other players see it: every card's level, and more for the rarer ones.</summary>
    private static int Strength(Player player) => player.Get<Cards>().Owned.Values
        .Sum(card => card.Level * 100 * (Catalog.Of(player.World).HasCard(card.CardId) ? Catalog.Of(player.World).Card(card.CardId).Row.rarity : 1));
}
