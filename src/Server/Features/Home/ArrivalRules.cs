/*
 * Tells the client which promotions, sales and birthday greeting are on now, and whether the
 * player has seen each. SeeSale and SeeEvent store the time of viewing in SeenOnArrival, and the
 * sale and birthday records compare it with the start of the current run. LastBirthday underlies
 * everything about the birthday week.
 */
using MIRLAK.Network.Response;
using EventType = MIRLAK.Network.EventType;

namespace Hexmoor.Server;

/// <summary>What the home data carry for an arrival to show once: promotions, sales and the player's birthday.</summary>
internal static class ArrivalRules
{
    private const int BirthdayDays = 7;

    /// <summary>
    /// A row with a movie goes by whether that movie was viewed; only a row with movie_id 0 goes by
    /// its story.
    /// </summary>
    [Fills]
    public static void Fill(PromotionTalk talks, Player player) => talks.list =
    [
        .. player.World.Table<Promotion>().Where(row => IsRunning(row.start, row.end, player)).Select(row => new PromotionTalk.List
        {
            scenario_id = row.scenario_id,
            movie_id = row.movie_id,
            movie_start_msec = row.movie_start_msec,
            movie_end_msec = row.movie_end_msec,
            release_datetime = row.start,
            close_datetime = row.end,
            is_view = (row.movie_id != 0 ? player.Get<ViewedMovies>().Ids.Contains(row.movie_id) : player.Get<Stories>().IsCleared(row.scenario_id)).ToFlag(),
        }),
    ];

    /// <summary>
    /// A sale never seen yields the earliest possible date, so it pops up unless quiet. One seen on
    /// 3 March stays down while its start is 1 March, and pops up again if the start becomes 1
    /// June.
    /// </summary>
    [Fills]
    public static void Fill(Sale sales, Player player) => sales.list =
    [
        .. RunningSales(player).Select(row => new Sale.List
        {
            sale_id = row.sale_id,
            background_image = row.background_image,
            close = row.end,
            is_popup = (!row.quiet && player.Get<SeenOnArrival>().Sales.GetValueOrDefault(row.sale_id) < GameTime.Parse(row.start)).ToFlag(),
        }),
    ];

    [Fills]
    public static void Fill(EventBirthDay birthday, Player player)
    {
        if (LastBirthday(player) is { } start && IsBirthdayRunning(player)
            && player.Master.master_event.list.FindRow(row => row.type == (int)EventType.BirthDay) is { } party)
        {
            birthday.id = party.id;
            birthday.close = start.AddDays(BirthdayDays).ToWire();
            // A greeting seen last year is older than this year's start, so it counts as unseen
            // again.
            birthday.is_view = (player.Get<SeenOnArrival>().Events.GetValueOrDefault(party.id) >= start).ToFlag();
            (birthday.gacha_id, birthday.gacha_count, birthday.gacha_max) = GachaRules.Birthday(player);
        }
    }

    [Rule]
    public static void SeeSale(InfoViewSale api, Player player)
    {
        var id = api.post_data.sale_id;
        // The sale must be in the table but need not be running, so a view reported just after its
        // end is still taken.
        Refusal.Unless(player.World.Table<TimedSale>().Any(row => row.sale_id == id), $"There is no sale {id}.");
        player.Get<SeenOnArrival>().Sales[id] = player.Now;
    }

    [Rule]
    public static void SeeEvent(InfoViewEventUrl api, Player player)
    {
        var id = api.post_data.event_id;
        Refusal.Unless(player.Master.GetMasterEvent(id) is not null, $"There is no event {id}.");
        player.Get<SeenOnArrival>().Events[id] = player.Now;
    }

    private static IEnumerable<TimedSale> RunningSales(Player player) => player.World.Table<TimedSale>().Where(row => IsRunning(row.start, row.end, player));

    /// <summary>
    /// The start belongs to the period and the end does not, so back-to-back periods never overlap.
    /// </summary>
    private static bool IsRunning(string start, string end, Player player) => GameTime.Parse(start) <= player.Now && player.Now < GameTime.Parse(end);

    /// <summary>Whether the player's birthday week runs, as the home data tells the client: prices that it lowers must agree.</summary>
    internal static bool IsBirthdayRunning(Player player) => BirthdayStart(player) is not null;

    /// <summary>The start of the player's birthday week while it runs, else nothing.</summary>
    internal static DateTimeOffset? BirthdayStart(Player player) =>
        LastBirthday(player) is { } start && player.Now < start.AddDays(BirthdayDays)
        && player.Master.master_event.list.FindRow(row => row.type == (int)EventType.BirthDay) is not null
            ? start
            : null;

    /// <summary>The start of the latest birthday, where the player lives.</summary>
    private static DateTimeOffset? LastBirthday(Player player)
    {
        if (player.Get<Profile>().Birthday is not { } born)
        {
            return null;
        }

        // Years are counted from the birth date itself, so 29 February becomes 28 February in
        // common years and returns in leap years.
        var midnight = new DateTimeOffset(born.Date, born.Offset);
        // Born on 30 December 2000, on 3 January 2024: 24 years give 30 December 2024, still
        // ahead, so 23 are used and the week begun on 30 December 2023 still runs.
        var years = player.Now.ToOffset(born.Offset).Year - born.Year;
        return midnight.AddYears(midnight.AddYears(years) <= player.Now ? years : Math.Max(years - 1, 0)) is var last && last <= player.Now ? last : null;
    }
}
