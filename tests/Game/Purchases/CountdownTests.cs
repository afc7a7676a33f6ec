/*
 * Checks the countdown texts of ProductUI and TimeLimitSaleController against a small English
 * table instead of the built-in one, so the expected strings do not depend on shipped wording. The
 * constructor writes the table to the data folder, points Resources there and then loads it, in
 * that order; Dispose unloads the texts and restores the folder.
 */
using MIRLAK.Localize;
using MIRLAK.Sale;
using MIRLAK.Shop.UI;

namespace Hexmoor.Game.Tests.Purchases;

/// <summary>The countdowns of a product cell and of a timed sale, read from a text table of their own.</summary>
public sealed class CountdownTests : EngineTest
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so this still holds the folder in use
    /// before the switch.
    /// </summary>
    private readonly string builtIn = Resources.Source.Folder;

    public CountdownTests()
    {
        AtomicFile.WriteText(Path.Combine(Application.DataPath, "Localize/localize.json"), """
            {"keys": ["SHOP_PRODUCT_LIMIT_TIME", "SHOP_PRODUCT_LIMIT_TIME_OVER", "SALE_MODAL_PERIOD_LIMITTIME", "SALE_MODAL_PERIOD_LIMITTIME_OVER"],
             "_dicKeys": ["English"],
             "_dicValues": [{"data": ["{0} day left", "{0:00}:{1:00}:{2:00} left", "{0} day left", "{0}:{1:00}:{2:00} left"]}],
             "_dicPluralKeys": [" day "], "_dicPluralValues": [" days "]}
            """);
        Resources.UseFolder(Application.DataPath);
        LocalizeManager.LoadFromResources();
    }

    public override void Dispose()
    {
        LocalizeManager.Unload();
        Resources.UseFolder(builtIn);
        base.Dispose();
    }

    /// <summary>
    /// 47:59 lies below a threshold of two days, so the hours run past 24 instead of turning into a
    /// day. Exactly 48 hours already counts as days, 24:05 is cut to 1 day, and a time already past
    /// shows zeros.
    /// </summary>
    [Theory]
    [InlineData(47 * 60 + 59, 2, "47:59:00 left")]
    [InlineData(2 * 24 * 60, 2, "2 days left")]
    [InlineData(24 * 60 + 5, 1, "1 day left")]
    [InlineData(23 * 60, 1, "23:00:00 left")]
    [InlineData(-5, 2, "00:00:00 left")]
    public void ACellCountsInDaysFromItsThresholdAndInHoursBelowIt(int minutes, int daysFrom, string shown) =>
        Assert.Equal(shown, ProductUI.CountdownText(TimeSpan.FromMinutes(minutes), daysFrom, "SHOP_PRODUCT_LIMIT_TIME", "SHOP_PRODUCT_LIMIT_TIME_OVER"));

    /// <summary>
    /// The threshold is fixed at two days here, so 26:30 stays in hours.
    /// </summary>
    [Theory]
    [InlineData(3 * 24 * 60, "3 days left")]
    [InlineData(26 * 60 + 30, "26:30:00 left")]
    [InlineData(47 * 60 + 59, "47:59:00 left")]
    public void ATimedSaleCountsInDaysFromTwoDaysOn(int minutes, string shown) =>
        Assert.Equal(shown, TimeLimitSaleController.CountdownText(TimeSpan.FromMinutes(minutes)));
}
