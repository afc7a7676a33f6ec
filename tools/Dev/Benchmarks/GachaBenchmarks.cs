/*
 * Both benchmarks only choose which journey scripts to play and how; the scripts do the measuring.
 * Run plays bench/_gacha and bench/_gacha-draw in a window, without one and on a real screen, six
 * journeys in all. RunPresentation plays the three of the draw by themselves.
 */
namespace Hexmoor.Dev;

/// <summary>The gacha app: its opening from the icon, its top screen's frames, a draw's slowest frames and its cut-ins against the floor.</summary>
internal static class GachaBenchmarks
{
    [Benchmark("gacha", "The gacha's opening from its icon, its top screen's frames, a draw's presentation and its cut-ins, against the floor; by the wall clock in a real window.", InRealWindow = true)]
    public static void Run(Bench bench)
    {
        foreach (var inWindow in new[] { true, false })
        {
            // The opening's script comes before the draw's in each mode, and each is a journey of
            // its own with new options.
            bench.RunJourney(new JourneyOptions { InWindow = inWindow }, JourneyScript.Find("bench/_gacha"));
            bench.RunJourney(new JourneyOptions { InWindow = inWindow }, JourneyScript.Find("bench/_gacha-draw"));
        }

        bench.RunJourney(new JourneyOptions { InWindow = true }, JourneyScript.Find("bench/_gacha"), onScreen: true);
        bench.RunJourney(new JourneyOptions { InWindow = true }, JourneyScript.Find("bench/_gacha-draw"), onScreen: true);
    }

    /// <summary>
    /// Keep the modes and the script's name in step with Run, or the figures of the two can no
    /// longer be compared.
    /// </summary>
    [Benchmark("gacha-draw", "A draw's presentation alone, as the gacha's benchmark plays it; by the wall clock in a real window.", InRealWindow = true, OnlyWhenNamed = true)]
    public static void RunPresentation(Bench bench)
    {
        bench.RunJourney(new JourneyOptions { InWindow = true }, JourneyScript.Find("bench/_gacha-draw"));
        bench.RunJourney(new JourneyOptions { InWindow = false }, JourneyScript.Find("bench/_gacha-draw"));
        bench.RunJourney(new JourneyOptions { InWindow = true }, JourneyScript.Find("bench/_gacha-draw"), onScreen: true);
    }
}
