namespace Hexmoor.Server;

/// <summary>The player's friends, the requests each way, and the stamina given and taken today.</summary>
public sealed class Friends : PlayerState
{
    /// <summary>Stamina that one gift holds.</summary>
    public const int GiftStamina = 5;

    /// <summary>Friends, in the order in which they became friends.</summary>
    public List<int> Ids = [];

    /// <summary>Those who asked the player, and wait for an answer.</summary>
    public List<int> Asking = [];

    /// <summary>Those whom the player asked, with when.</summary>
    public Dictionary<int, DateTimeOffset> Asked = [];

    /// <summary>Requests that came in since the player last looked at them.</summary>
    public int Unseen;

    /// <summary>Gifts waiting to be collected, by who sent them, in the order sent.</summary>
    public List<int> Gifts = [];

    /// <summary>Friends whom the player has sent stamina today.</summary>
    public HashSet<int> SentToday = [];

    /// <summary>Stamina collected today, against the day's limit.</summary>
    public int Received;

    public DateTimeOffset Day;

    public Townsfolk[] Folk() => Player.World.Table<Townsfolk>();

    public Townsfolk? Find(int id) => Array.Find(Player.World.Table<Townsfolk>(), row => row.id == id);

    public Townsfolk Require(int id) => Find(id) ?? throw new Refusal($"There is no player {id}.");

    public void Befriend(int id)
    {
        Asking.Remove(id);
        Asked.Remove(id);
        if (!Ids.Contains(id))
        {
            Ids.Add(id);
        }
    }

    public void Drop(int id)
    {
        Ids.Remove(id);
        Gifts.RemoveAll(sender => sender == id);
        SentToday.Remove(id);
    }

    /// <summary>At midnight in Japan the day's gifts and sends start again, and the friends who give send theirs.</summary>
    protected override void CatchUp()
    {
        var today = GameTime.DayStart(Player.Now);
        if (today > Day)
        {
            (Day, SentToday, Received) = (today, [], 0);
            Gifts.RemoveAll(sender => !Ids.Contains(sender));
            Gifts.AddRange(Ids.Where(id => Find(id) is { gives: true } && !Gifts.Contains(id)));
        }

        foreach (var (id, when) in Asked.ToArray())
        {
            if (Find(id) is { answers_after: > 0 } folk && Player.Now >= when.AddMinutes(folk.answers_after))
            {
                Befriend(id);
            }
        }
    }
}
