namespace Hexmoor.Server;

/// <summary>One step of a login bonus: an item, a card or a collection entry. A day-special bonus gives all its steps at once.</summary>
[ServerTable("login_bonus_reward")]
public sealed class LoginBonusRewardRow
{
    public int id;
    public int login_bonus_id;
    public int reward_no;
    public int item_id;
    public int count;
    public int card_id;
    public int card_lv;
    public int collection_id;
    public int is_rich;
}
