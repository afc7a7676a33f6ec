namespace Hexmoor.Engine;

/// <summary>
/// The game's sources of chance, one for each purpose, so that one never moves the other. Seeding them makes a run repeatable.
/// </summary>
public static class Randomness
{
    // Set apart from the draws' seed, so that the two sources never run in step.
    private const int CosmeticSalt = 0x5EED;

    /// <summary>
    /// Draws whose result the player or the server cares about: who speaks, what a room or a lottery gives, which lane a note comes on.
    /// The members of this class draw from it.
    /// </summary>
    public static RandomSource Outcomes { get; } = new();

    /// <summary>
    /// Motion that runs with time and means nothing: flickers, blinks, shakes, particles. However often it draws, the draws of
    /// <see cref="Outcomes"/> stay the same.
    /// </summary>
    public static RandomSource Cosmetic { get; } = new();

    /// <summary>From 0 up to 1.</summary>
    public static float Value => Outcomes.Value;

    public static Vector2 InsideUnitCircle => Outcomes.InsideUnitCircle;

    // The run's seed, from which each purpose of its own takes its seeds; drawn at start-up unless the run is seeded.
    private static int runSeed = Random.Shared.Next();
    private static readonly Dictionary<string, int> purposeUses = [];

    /// <summary>Seeds both sources, each from the seed in its own way, and the purposes that take seeds of their own.</summary>
    public static void Seed(int seed)
    {
        Outcomes.Seed(seed);
        Cosmetic.Seed(seed ^ CosmeticSalt);
        runSeed = seed;
        purposeUses.Clear();
    }

    /// <summary>
    /// A seed for the next use of a purpose that draws from a source of its own, such as a battle: each use of a seeded run gets the
    /// same seed whatever else has drawn before it, and each use a different one.
    /// </summary>
    public static int SeedFor(string purpose)
    {
        var use = purposeUses.GetValueOrDefault(purpose);
        purposeUses[purpose] = use + 1;

        // FNV-1a over the purpose's characters, then the run's seed and the use, so that the seed stays the same from one process to the next.
        var hash = 2166136261u;
        foreach (var c in purpose)
        {
            hash = (hash ^ c) * 16777619u;
        }

        hash = (hash ^ (uint)runSeed) * 16777619u;
        hash = (hash ^ (uint)use) * 16777619u;
        return (int)(hash & int.MaxValue);
    }

    /// <summary>Never returns <paramref name="max"/>, unless it equals <paramref name="min"/>.</summary>
    public static int Range(int min, int max) => Outcomes.Range(min, max);

    public static float Range(float min, float max) => Outcomes.Range(min, max);

    /// <summary>
    /// Chance for painting, the same for the whole of one frame: frames that nobody looks at are not painted, so painting may draw from
    /// neither source. <paramref name="salt"/> tells apart the painters of one frame.
    /// </summary>
    public static Random OfFrame(int salt = 0) => new(unchecked(Time.FrameCount + (salt * 1_000_003)));
}

/// <summary>One stream of chance.</summary>
public sealed class RandomSource
{
    private Random source = new();

    /// <summary>From 0 up to 1.</summary>
    public float Value => source.NextSingle();

    public Vector2 InsideUnitCircle
    {
        get
        {
            (float sin, float cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cos, sin) * MathF.Sqrt(Value);
        }
    }

    public void Seed(int seed) => source = new Random(seed);

    /// <summary>Never returns <paramref name="max"/>, unless it equals <paramref name="min"/>.</summary>
    public int Range(int min, int max) => max >= min ? source.Next(min, max) : source.Next(max, min) + 1;

    public float Range(float min, float max) => min + ((max - min) * Value);
}
