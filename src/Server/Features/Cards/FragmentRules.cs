namespace Hexmoor.Server;

/// <summary>Enough fragments of a card and its price in coins make the card; one already held raises its skill, or turns into items.</summary>
internal static class FragmentRules
{
    [Rule]
    public static void Compose(CardComposeFragment api, Player player)
    {
        var id = api.post_data.card_id;
        var fragment = player.Master.master_fragment.list.FindRow(row => row.card_id == id);
        Refusal.Unless(fragment is not null, $"Card {id} has no fragments.");
        Refusal.Unless(player.Items.Count(fragment!.item_id) >= fragment.need_num, $"Too few fragments of card {id}.");
        player.Items.Spend(Items.Coins, fragment.need_money);
        player.Items.Spend(fragment.item_id, fragment.need_num);
        var result = player.Cards.Grant(id);
        api.response_data.compose_result.result_type = result.result_type;
        api.response_data.compose_result.card_result = result;
    }
}
