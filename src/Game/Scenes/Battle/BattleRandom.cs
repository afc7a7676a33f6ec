namespace MIRLAK.SceneBattle;

/// <summary>
/// The battle's own source of chance: grades, criticals, the fever, the enemy's choices and the meeting draw come from it alone,
/// so that a seeded battle plays the same whatever the scene's motion draws.
/// </summary>
public static class BattleRandom
{
    private static Random source = new();

    public static void Seed(int seed) => source = new Random(seed);

    /// <summary>From <paramref name="min"/> up to, not including, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => max > min ? source.Next(min, max) : min;

    /// <summary>From <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static float Range(float min, float max) => min + ((max - min) * source.NextSingle());

    /// <summary>True with that chance in a hundred.</summary>
    public static bool DetectFromPercent(int percent) => source.Next(0, 100) < percent;
}
