/*
 * Keeps a total of bond points for each performer and works the level out from it and the master
 * level table whenever it is asked for, so that points are the only stored state. Seed starts a
 * new account's cast through AddPoints, which announces a Raised when a gain crosses a level. Fill
 * then reports points and level for the whole cast, with 0 points for a performer who has no
 * entry.
 */
namespace Hexmoor.Server;

/// <summary>The player's bond points with each performer.</summary>
public sealed class Bonds : PlayerState
{
    public Dictionary<int, int> Points = [];

    private IEnumerable<MasterLl.List> Levels => Player.Master.master_ll.list!.OrderBy(level => level.ll);

    /// <summary>A level's need_exp is the total at which it ends.</summary>
    public int Level(int characterId) =>
        (Levels.FirstOrDefault(level => level.need_exp > Points.GetValueOrDefault(characterId)) ?? Levels.LastOrDefault())?.ll ?? 1;

    public void AddPoints(int characterId, int points)
    {
        Refusal.Unless(points >= 0, $"{points} is no quantity.");
        // The Character lookup refuses an id outside the cast here, before Points is written.
        var before = Level(Catalog.Of(Player.World).Character(characterId));
        // Adding as long and capping at int.MaxValue keeps a large gain from wrapping to a
        // negative total.
        Points[characterId] = (int)Math.Min(int.MaxValue, (long)Points.GetValueOrDefault(characterId) + points);
        if (Level(characterId) > before)
        {
            Player.Announce(new Raised(characterId, before, Level(characterId)));
        }
    }

    [Hears]
    internal static void Seed(AccountCreated created, Player player)
    {
        var level = SampleAccount.Of(player.World, created.Seed.Kind).bond_level;
        // A level starts where the one before it ends. If level 1 ends at 100 and level 2 at 250,
        // a bond_level of 3 gives 250 points, which Level reads back as 3. A bond_level of 1 finds
        // no earlier row and gives 0.
        var points = player.Bonds.Levels.LastOrDefault(row => row.ll < level && row.need_exp > 0)?.need_exp ?? 0;
        foreach (var character in Catalog.Of(player.World).Cast)
        {
            player.Bonds.AddPoints(character, points);
        }
    }

    [Fills]
    internal static void Fill(Character characters, Player player) => characters.list =
    [
        .. Catalog.Of(player.World).Cast
            .Select(id => new Character.List { id = id, lp = player.Bonds.Points.GetValueOrDefault(id), ll = player.Bonds.Level(id) }),
    ];

    public sealed record Raised(int CharacterId, int From, int To);
}
