/*
 * Checks how a present's remaining time is worded, with the language table loaded first.
 */
using MIRLAK.Localize;
using MIRLAK.ScenePost.UI;

namespace Hexmoor.Game.Tests.Post;

public sealed class PresentLimitTests : EngineTest
{
    public PresentLimitTests() => LocalizeManager.LoadFromResources();

    /// <summary>
    /// Minutes round up before the unit is chosen: 59.5 becomes 60 and so 1 hour, and 10 seconds
    /// becomes 1 minute. Hours are cut down.
    /// </summary>
    [Theory]
    [InlineData(30 * 60, "POST_RIMIT_DAYS_RECEIVE_ITEM", 1)]
    [InlineData(23 * 60 + 59, "POST_RIMIT_HOUR_RECEIVE_ITEM", 23)]
    [InlineData(59.5, "POST_RIMIT_HOUR_RECEIVE_ITEM", 1)]
    [InlineData(58.5, "POST_RIMIT_MINUTE_RECEIVE_ITEM", 59)]
    [InlineData(10.0 / 60, "POST_RIMIT_MINUTE_RECEIVE_ITEM", 1)]
    [InlineData(-0.5, "POST_RIMIT_MINUTE_RECEIVE_ITEM", 0)]
    public void TheTimeLeftIsCountedInTheLargestWholeUnit(double minutes, string key, int count) =>
        Assert.Equal(LocalizeManager.FormatPlural(key, count), PresentBar.LimitText(TimeSpan.FromMinutes(minutes)));
}
