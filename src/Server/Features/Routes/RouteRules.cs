using MIRLAK.Network.Response;

namespace Hexmoor.Server;

/// <summary>Where things can be got: from the stages that give them, the shop's products, and the rows of the route table.</summary>
internal static class RouteRules
{
    private sealed record Way(TaTargetType Kind, int Target, TaAccessType Access, int Place, bool IsOpen);

    /// <summary>Every screen gets all routes: the world is small enough.</summary>
    [Rule]
    public static void List(InfoGetTargetAccess api, Player player) => api.response_data.target_access.target = Targets(player);

    /// <summary>Every way to everything, for the answers that carry routes beside what they list.</summary>
    public static TargetAccess.Target[] Targets(Player player) =>
    [
        .. from way in Listed(player).Concat(Products(player)).Concat(Stages(player)).Distinct()
           group way by (way.Kind, way.Target) into ways
           select new TargetAccess.Target
           {
               target_type = (int)ways.Key.Kind,
               id = ways.Key.Target,
               access = [.. ways.Select(way => new TargetAccess.Target.Access { access_type = (int)way.Access, id = way.Place, is_able = way.IsOpen ? 1 : 0 })],
           },
    ];

    private static IEnumerable<Way> Listed(Player player) =>
        from route in player.World.Table<Route>()
        let isOver = GameTime.Parse(route.close) <= player.Now
        select new Way((TaTargetType)route.target_type, route.target, (TaAccessType)route.access_type, route.place, !isOver);

    private static IEnumerable<Way> Products(Player player) =>
        from shop in player.Master.master_shop.list.Rows()
        from lineup in shop.lineup.Rows()
        from reward in lineup.reward_item.Rows().Select(item => (Kind: TaTargetType.Item, Id: item.item_id))
            .Concat(lineup.reward_collection.Rows().Select(entry => (Kind: TaTargetType.Collection, Id: entry.collection_id)))
        select new Way(reward.Kind, reward.Id, TaAccessType.ShopLineup, lineup.lineup_id, true);

    private static IEnumerable<Way> Stages(Player player) =>
        from part in QuestPart.All(player.World).Values
        from fragment in part.Row.fragment.Rows()
        select new Way(TaTargetType.Item, fragment.id, TaAccessType.Part, part.Id, player.Get<QuestProgress>().IsOpen(part));
}
