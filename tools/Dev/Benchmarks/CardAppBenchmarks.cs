namespace Hexmoor.Dev;

/// <summary>The card app: its list's frames against the floor, and how long a card's details take to open.</summary>
internal static class CardAppBenchmarks
{
    [Benchmark("cards", "The card list's frames against the floor, their logic alone, and the opening of a card's details.")]
    public static void Run(Bench bench)
    {
        foreach (var inWindow in new[] { true, false })
        {
            bench.RunJourney(new JourneyOptions { InWindow = inWindow }, JourneyScript.Find("bench/_cards"));
        }
    }
}
