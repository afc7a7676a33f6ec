namespace MIRLAK.SceneBattle;

/// <summary>
/// The battle's own source of chance: grades, criticals, the fever, the enemy's choices and the meeting draw come from it alone,
/// so that nothing else that draws while a battle plays moves them. Each battle seeds it from the game's outcome draws, so that a
/// seeded run plays the same battle.
/// </summary>
public static class BattleRandom
{
    private static readonly RandomSource source = new();

    public static void Seed(int seed) => source.Seed(seed);

    /// <summary>Seeds it with one draw of the game's outcome source.</summary>
    public static void SeedFromOutcomes() => Seed(Randomness.Range(0, int.MaxValue));

    /// <summary>From <paramref name="min"/> up to, not including, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => max > min ? source.Range(min, max) : min;

    /// <summary>From <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static float Range(float min, float max) => source.Range(min, max);

    /// <summary>True with that chance in a hundred.</summary>
    public static bool DetectFromPercent(int percent) => source.Range(0, 100) < percent;
}
