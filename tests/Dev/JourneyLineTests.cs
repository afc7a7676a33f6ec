namespace Hexmoor.Dev.Tests;

/// <summary>A journey's whole numbers, a seed above all, are read exactly: a run plays the seed that it is named by.</summary>
public sealed class JourneyLineTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(16_777_217)] // the first that a float cannot hold
    [InlineData(1_539_124_737)]
    [InlineData(2_147_483_583)] // near 2^31, where a float holds one in 128
    [InlineData(int.MaxValue)]
    public void ASeedIsPlayedAsGiven(int seed)
    {
        var line = new JourneyLine("test:1", $"monkey seed={seed} taps=2000 app=home");
        Assert.Equal(seed, line.Int("seed", 1));
        Assert.Equal(2000, MonkeyVerbs.Actions(line));
        Assert.Equal(seed, new JourneyLine("test:1", $"start seed={seed}").Int("seed", 1));
    }

    [Fact]
    public void WholeNumbersInWordsAreExactAndMeasuresStayFractions()
    {
        var line = new JourneyLine("test:1", "mission 33554433 9007199254740993 within=2.5 nth=-1 # comment=7");
        Assert.Equal((33_554_433, 9_007_199_254_740_993L), (line.Int(0), line.Long(1)));
        Assert.Equal((2.5f, -1, 7), (line.Patience, line.Int("nth", 1), line.Int("comment", 7)));
    }

    [Theory]
    [InlineData("2.5")]
    [InlineData("1e3")]
    [InlineData("2147483648")]
    [InlineData("seven")]
    public void AWholeNumberThatIsNotOneFailsTheLineRatherThanPlayingAnother(string text)
    {
        var line = new JourneyLine("test:1", $"monkey seed={text}");
        var failure = Assert.Throws<JourneyFailure>(() => line.Int("seed", 1));
        Assert.Contains(text, failure.Message, StringComparison.Ordinal);
    }
}
