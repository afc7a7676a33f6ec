namespace Hexmoor.Server;

/// <summary>
/// The wardrobes: a returning stage manager has been given gala clothes for the room dates that nobody has tried on yet, and a few
/// backgrounds, tunes and stills for the home.
/// </summary>
internal static class WardrobeRules
{
    /// <summary>Rowan's and Isolde's gala clothes; the town at dusk, the masks, the fog, two tunes, Rowan's still and Odile's home still.</summary>
    private static readonly int[] ReturningGifts = [160012, 160022, 50102, 50104, 50106, 60102, 60103, 100011, 190051];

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
