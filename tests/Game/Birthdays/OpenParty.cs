/*
 * Fills the static stores with the given parties, the master rows that tie each party to the cake,
 * and one cake in the player's hands. Callers choose the party ids beforehand, because the master
 * rows copy them.
 */
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace Hexmoor.Game.Tests.Birthdays;

/// <summary>Birthday parties in their time to celebrate, with their item held, so that a celebration can be made now.</summary>
internal static class OpenParty
{
    public const int Cake = 3101;

    public static void Set(params CelebrateBirthday.List[] parties)
    {
        // Read once, so that all parties share the same times: open since yesterday, closing
        // tomorrow, rewards until the day after.
        var now = GameTimer.Now;
        // Master data that a test has already loaded is kept; just the two lists below are
        // replaced.
        ResponseCache.MetaGetData ??= new();
        ResponseCache.MetaGetData.master_item.list = [new() { item_id = Cake, item_code = "cake" }];
        ResponseCache.MetaGetData.master_celebrate_birthday_item.list = [.. parties.Select(party => new MasterCelebrateBirthdayItem.List { event_id = party.id, item_id = Cake })];
        ItemDataManager.Set(new() { list = [new() { id = Cake, free_count = 1 }] });
        foreach (var party in parties)
        {
            (party.Release, party.Close, party.RewardEnd) = (now.AddDays(-1), now.AddDays(1), now.AddDays(2));
        }

        BirthdayCelebrate.DataManager.Set(new CelebrateBirthday { list = parties });
    }
}
