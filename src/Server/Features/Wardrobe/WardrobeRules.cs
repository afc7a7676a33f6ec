namespace Hexmoor.Server;

/// <summary>
/// The wardrobes: a returning stage manager has been given gala clothes for the room dates that nobody has tried on yet, and a few
/// backgrounds, tunes and stills for the home.
/// </summary>
internal static class WardrobeRules
{
    /// <summary>
    /// Rowan's and Isolde's gala clothes; the masks, the fog, the piano and Odile's home still. The town at dusk, the second tune and
    /// Rowan's still are left for the cards' trees to give.
    /// </summary>
    private static readonly int[] ReturningGifts = [160012, 160022, 50104, 50106, 60103, 190051];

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
