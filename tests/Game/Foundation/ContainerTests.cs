/*
 * Checks the LRU cache, the conversion between maps and paired lists, and the weighted random
 * draws. The draws run on a seeded generator, so their counts repeat from run to run.
 */
using EngineUtil;

namespace Hexmoor.Game.Tests.Foundation;

public sealed class ContainerTests
{
    /// <summary>
    /// The cache holds four. The second b makes b recent again, so e pushes out a, and f then
    /// pushes out c instead of b.
    /// </summary>
    [Fact]
    public void TheLeastRecentlyUsedEntryFallsOut()
    {
        List<char> dropped = [];
        var cache = new LRUCache<char>(4) { OnRemoveCache = dropped.Add };
        "abcdbef".ToList().ForEach(cache.Add);
        Assert.Equal(['a', 'c'], dropped);
    }

    /// <summary>
    /// Key 3 has no value and is left out, while a repeated key throws.
    /// </summary>
    [Fact]
    public void AStoredMapPairsItsListsAsFarAsTheValuesGo_AndComesBackWhole()
    {
        Assert.Equal(new Dictionary<int, string> { [1] = "x", [2] = "y" }, JsonMaps.Utility.ListToDictionary([1, 2, 3], ["x", "y"]));
        Assert.Throws<ArgumentException>(() => JsonMaps.Utility.ListToDictionary([1, 1], ["x", "y"]));

        var map = new Dictionary<string, int> { ["b"] = 2, ["a"] = 1 };
        JsonMaps.Utility.DictionaryToList(map, out var keys, out var values);
        Assert.Equal(["b", "a"], keys);
        Assert.Equal([2, 1], values);
        Assert.Equal(map, JsonMaps.Utility.ListToDictionary(keys, values));
    }

    /// <summary>
    /// Out of 10,000 draws 0.5 percent means about 50 hits and 12.5 percent about 1250; 0 and 100
    /// percent must be exact.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0.5f, 25, 80)]
    [InlineData(12.5f, 1100, 1400)]
    [InlineData(100, 10_000, 10_000)]
    public void APercentDrawHitsThatOften(float percent, int least, int most)
    {
        Randomness.Seed(1);
        Assert.InRange(Enumerable.Range(0, 10_000).Count(_ => ProbabilityCalc.DetectFromPercent(percent)), least, most);
    }

    [Fact]
    public void ATableDrawFollowsItsChances()
    {
        Randomness.Seed(1);
        var table = new Dictionary<string, int> { ["never"] = 0, ["often"] = 9, ["seldom"] = 1 };
        var draws = Enumerable.Range(0, 1000).ToLookup(_ => ProbabilityCalc.DetermineFromDict(table));
        // A lookup returns an empty sequence for a key it lacks, so this holds when "never" was
        // not drawn.
        Assert.Empty(draws["never"]);
        // A weight of 1 in 10 gives about 100 of 1000 draws.
        Assert.InRange(draws["seldom"].Count(), 70, 130);
    }

    [Theory]
    [InlineData(85, 10, 5)]
    [InlineData(25, 50, 25)]
    [InlineData(0, 9, 1)]
    [InlineData(3, 0, 0)]
    public void AnIndexDrawPicksWhatATableOfTheSameWeightsPicks(int first, int second, int third)
    {
        var table = new Dictionary<int, int> { [0] = first, [1] = second, [2] = third };
        Randomness.Seed(7);
        var fromTable = Enumerable.Range(0, 1000).Select(_ => ProbabilityCalc.DetermineFromDict(table)).ToList();
        // Seeding again with the same number gives both ways the same random sequence. The lists
        // match only if both also take equally many random values for a pick.
        Randomness.Seed(7);
        var fromIndex = Enumerable.Range(0, 1000).Select(_ => ProbabilityCalc.DetermineIndex([first, second, third])).ToList();
        Assert.Equal(fromTable, fromIndex);
    }
}
