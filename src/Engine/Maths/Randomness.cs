namespace Hexmoor.Engine;

/// <summary>The game's one source of chance. Seeding it makes a run repeatable.</summary>
public static class Randomness
{
    private static Random source = new();

    /// <summary>From 0 up to 1.</summary>
    public static float Value => source.NextSingle();

    public static Vector2 InsideUnitCircle
    {
        get
        {
            (float sin, float cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cos, sin) * MathF.Sqrt(Value);
        }
    }

    public static void Seed(int seed) => source = new Random(seed);

    /// <summary>Never returns <paramref name="max"/>, unless it equals <paramref name="min"/>.</summary>
    public static int Range(int min, int max) => max >= min ? source.Next(min, max) : source.Next(max, min) + 1;

    public static float Range(float min, float max) => min + ((max - min) * Value);
}
