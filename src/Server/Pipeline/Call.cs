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

    public World WorldIn(int languageId) => Edition.In(languageId);

    /// <summary>Any player, whose changes are saved with the request's. Refuses an unknown id.</summary>
    public Player PlayerOf(int id)
    {
        if (!players.TryGetValue(id, out var player))
        {
            Refusal.Unless(Store.Players.Exists(id), $"There is no player {id}.");
            players[id] = player = new Player(id, this);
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
