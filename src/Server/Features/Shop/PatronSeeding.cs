namespace Hexmoor.Server;

/// <summary>A veteran is a patron, with a month of it still to run.</summary>
internal static class PatronSeeding
{
    private const int PatronDays = 30;

    [Hears]
    public static void Seed(AccountCreated created, Player player)
    {
        if (created.Seed.Kind == AccountKind.Veteran)
        {
            var purchases = player.Get<Purchases>();
            (purchases.VipUntil, purchases.TermStart) = (player.Now.AddDays(PatronDays), player.Now);
        }
    }
}
