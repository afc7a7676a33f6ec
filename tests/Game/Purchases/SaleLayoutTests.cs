/*
 * Checks the sale dialog's choice of layout and banner and the sale's percentage off, through
 * static methods that need no dialog.
 */
using MIRLAK.Network;
using MIRLAK.Sale.Modal;
using Lineup = MIRLAK.Network.Response.Shop.List.Lineup;

namespace Hexmoor.Game.Tests.Purchases;

public sealed class SaleLayoutTests
{
    /// <summary>
    /// Three rewards keep the first layout and four take the second; a level-up sale takes the
    /// second with a single reward.
    /// </summary>
    [Theory]
    [InlineData(SaleType.Normal, 3, false)]
    [InlineData(SaleType.Normal, 4, true)]
    [InlineData(SaleType.GuerillaLvup, 1, true)]
    [InlineData(SaleType.GuerillaLose, 3, false)]
    public void ALevelUpSaleAndMoreThanThreeRewardsTakeTheSecondLayout(SaleType type, int rewards, bool second) =>
        Assert.Equal(second, ModalSale.UsesSecondLayout((int)type, rewards));

    [Theory]
    [InlineData(SaleType.GuerillaLvup, "Banner_Sale_000002")]
    [InlineData(SaleType.GuerillaLose, "Banner_Sale_000001")]
    [InlineData(SaleType.GuerillaGacha, "Banner_Sale_000001")]
    public void OnlyALevelUpHasABannerOfItsOwn(SaleType type, string banner) => Assert.Equal(banner, ModalSale.GuerillaBannerName((int)type));

    /// <summary>
    /// best_value is a percentage only under best_type 1, so 100 under type 2 takes nothing off.
    /// </summary>
    [Theory]
    [InlineData(1, 40, 40)]
    [InlineData(2, 100, 0)]
    [InlineData(0, 30, 0)]
    public void OnlyADiscountTakesAPercentageOffThePrice(int bestType, int bestValue, int off) =>
        Assert.Equal(off, MIRLAK.Sale.Utility.PercentOff(new Lineup { best_type = bestType, best_value = bestValue }));
}
