namespace MIRLAK.SceneBattle;

/// <summary>
/// The battle's own source of chance: grades, criticals, the fever, the enemy's choices and the meeting draw come from it alone,
/// so that nothing else that draws while a battle plays moves them. Each battle takes a seed of its own from the run's, so that a
/// seeded run plays the same battles whatever the screens before them draw.
/// </summary>
public static class BattleRandom
{
    private static readonly RandomSource source = new();

    public static void Seed(int seed) => source.Seed(seed);

    /// <summary>Seeds it for the next battle of the run, whatever the game has drawn before it.</summary>
    public static void SeedForBattle() => Seed(Randomness.SeedFor(nameof(BattleRandom)));

    /// <summary>From <paramref name="min"/> up to, not including, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => max > min ? source.Range(min, max) : min;

    /// <summary>From <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static float Range(float min, float max) => source.Range(min, max);

    /// <summary>True with that chance in a hundred.</summary>
    public static bool DetectFromPercent(int percent) => source.Range(0, 100) < percent;
}
