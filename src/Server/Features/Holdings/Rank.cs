namespace Hexmoor.Server;

/// <summary>The player's rank points and the level that they reach.</summary>
public sealed class Rank : PlayerState
{
    public int Points;

    public int Level => Row?.lv ?? 1;

    /// <summary>The level's, and for a patron the patrons' bonus on top, as the user record tells it.</summary>
    public int MaxStamina =>
        (Row?.max_ap ?? 0) + (Player.Get<Purchases>().IsVip ? Math.Max(0, SettingRow.ValueOf(Player.World, ServerSettingType.SubscriptionBonusAp)) : 0);

    /// <summary>The points that the next level still needs; 0 at the last level.</summary>
    public int ToNextLevel => Math.Max(0, Levels.Where(row => row.lv <= Level && row.need_exp > 0).Sum(row => row.need_exp) - Points);

    /// <summary>A level's need_exp is what passing it takes; the last level has none.</summary>
    private MasterPlayerLv.List? Row
    {
        get
        {
            var left = Points;
            return Levels.FirstOrDefault(level => level.need_exp < 0 || (left -= level.need_exp) < 0) ?? Levels.LastOrDefault();
        }
    }

    private MasterPlayerLv.List[] Levels =>
        Player.World.Derived(world => world.Master.master_player_lv.list!.OrderBy(level => level.lv).ToArray());

    /// <summary>A new level fills the stamina.</summary>
    public void AddPoints(int points)
    {
        Refusal.Unless(points >= 0, $"{points} is no quantity.");

        // Stamina must have caught up under the old maximum.
        var items = Player.Items;
        var before = Level;
        Points = (int)Math.Min(int.MaxValue, (long)Points + points);
        if (Level > before)
        {
            items.FillStamina();
            Player.Announce(new Raised(before, Level));
        }
    }

    /// <summary>Gives the points that are missing to a level.</summary>
    public void RaiseTo(int level) =>
        AddPoints(Math.Max(0, Levels.Where(row => row.lv < level && row.need_exp > 0).Sum(row => row.need_exp) - Points));

    [Hears]
    internal static void Seed(AccountCreated created, Player player) =>
        player.Rank.RaiseTo(SampleAccount.Of(player.World, created.Seed.Kind).level);

    public sealed record Raised(int From, int To);
}
