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
            player.Get<Purchases>().VipUntil = player.Now.AddDays(PatronDays);
        }
    }
}
