namespace Hexmoor.Server;

/// <summary>The room date's wardrobe: a returning stage manager has been given gala clothes that nobody has tried on yet.</summary>
internal static class WardrobeRules
{
    /// <summary>Rowan's and Isolde's gala clothes.</summary>
    private static readonly int[] ReturningGifts = [160012, 160022];

    [Hears]
    public static void Seed(AccountCreated created, Player player)
    {
        if (created.Seed.Kind != AccountKind.Returning)
        {
            return;
        }

        foreach (var id in ReturningGifts.Where(Catalog.Of(player.World).HasCollection))
        {
            player.Collections.Grant(id);
        }
    }
}
