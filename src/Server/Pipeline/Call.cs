namespace Hexmoor.Server;

/// <summary>One request on its way through the server, inside its transaction.</summary>
public sealed class Call
{
    private readonly Dictionary<int, Player> players = [];

    internal Call(Store store, Edition edition, DateTimeOffset now, Random random, AccountSeed seed)
    {
        Store = store;
        Edition = edition;
        Now = now;
        Random = random;
        Seed = seed;
    }

    /// <summary>The time of the request, in the game's zone. It does not move while the request runs.</summary>
    public DateTimeOffset Now { get; }

    public Random Random { get; }

    /// <summary>Whom the answer is filled for; null before sign-in.</summary>
    public Player? Player { get; internal set; }

    internal Store Store { get; }

    internal Edition Edition { get; }

    internal AccountSeed Seed { get; }

    /// <summary>Proves the social sign-in's tokens; see <see cref="ServerOptions.SignInKey"/>.</summary>
    internal string? SignInKey { get; init; }

    /// <summary>Work done outside the request's turn; see <see cref="Server.OffTurn"/>.</summary>
    internal OffTurn Slow { get; init; } = new();

    public World WorldIn(int languageId) => Edition.In(languageId);

    /// <summary>
    /// The result of work too slow to hold up the other requests, done outside this one's turn. It may run the request again from its start,
    /// so ask for it before anything that is drawn by chance.
    /// </summary>
    /// <param name="key">All that the result depends on, compared by value.</param>
    public T OffTurn<T>(object key, Func<T> work) => Slow.Get(key, work);

    /// <summary>Any player, whose changes are saved with the request's. Refuses an unknown id.</summary>
    public Player PlayerOf(int id)
    {
        if (!players.TryGetValue(id, out var player))
        {
            Refusal.Unless(Store.Players.Exists(id), $"There is no player {id}.");
            players[id] = player = new Player(id, this) { WasLeaving = Store.Players.IsLeaving(id) };
        }

        return player;
    }

    internal void Save()
    {
        foreach (var player in players.Values)
        {
            player.Save();
        }
    }
}
