/*
 * Compares the texts of the age dialogs with the same localized keys formatted here, and the
 * default gem count with worked divisions. Because the expected texts also come from
 * LocalizeManager, the tests pin the chosen key and its arguments, not the wording. The
 * constructor loads the texts and fixes the culture; Dispose puts back the culture and resets the
 * server settings, so neither carries over to another test.
 */
using System.Globalization;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Shop;
using MIRLAK.Shop.Modal;

namespace Hexmoor.Game.Tests.Purchases;

/// <summary>What the age question says of each bracket's limit, and the gems that a lack of stamina asks for by default.</summary>
public sealed class AgeAndSupplyTextTests : EngineTest
{
    /// <summary>
    /// A limited_pay of 0 means that the bracket has no limit, not that nothing may be spent.
    /// </summary>
    private static readonly MasterAge.List[] Ages =
    [
        new() { age_id = 1, limited_pay = 5000 },
        new() { age_id = 2, limited_pay = 10000 },
        new() { age_id = 3, limited_pay = 0 },
    ];

    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public AgeAndSupplyTextTests()
    {
        LocalizeManager.LoadFromResources();
        // The expected "5,000" needs a comma as separator, which the invariant culture gives
        // whatever the machine's own is.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
    }

    public override void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        ServerSettingManager.Reset();
        base.Dispose();
    }

    [Fact]
    public void EachLimitStandsUnderItsChoiceWithThousandsSeparatedAndTheLastHasNone()
    {
        var (first, second, third) = ModalAgeConfirmation.LimitTexts(Ages);
        Assert.Equal(string.Format(LocalizeManager.Get("SHOP_MODAL_AGE_CHOICE_BTN_LIMIT"), "5,000"), first);
        Assert.Equal(string.Format(LocalizeManager.Get("SHOP_MODAL_AGE_CHOICE_BTN_LIMIT"), "10,000"), second);
        Assert.Equal(LocalizeManager.Get("SHOP_MODAL_AGE_CHOICE_BTN_NO_LIMIT"), third);
        // An empty or null table gives three empty texts instead of an exception.
        Assert.Equal(("", "", ""), ModalAgeConfirmation.LimitTexts([]));
        Assert.Equal(("", "", ""), ModalAgeConfirmation.LimitTexts(null));
    }

    /// <summary>
    /// Age 7 is missing from the table and is treated like age 0: bracket text 0 and limit "0", yet
    /// with the ordinary key. The no-limit key goes to bracket 3, which is in the table with a
    /// limit of 0.
    /// </summary>
    [Theory]
    [InlineData(2, "SHOP_MODAL_AGE_ERROR_INFO", "SHOP_MODAL_AGE_CHOICE_2", "10,000")]
    [InlineData(3, "SHOP_MODAL_AGE_ERROR_INFO_NO_LIMIT", "SHOP_MODAL_AGE_CHOICE_3", "0")]
    [InlineData(0, "SHOP_MODAL_AGE_ERROR_INFO", "SHOP_MODAL_AGE_CHOICE_0", "0")]
    [InlineData(7, "SHOP_MODAL_AGE_ERROR_INFO", "SHOP_MODAL_AGE_CHOICE_0", "0")]
    public void TheErrorNamesTheBracketHeldAndItsLimitAndABracketNotInTheTableIsNone(int ageId, string key, string bracket, string limit) =>
        Assert.Equal(string.Format(LocalizeManager.Get(key), LocalizeManager.Get(bracket), limit), ModalAgeError.InfoText(ageId, Ages));

    /// <summary>
    /// The count is the missing stamina divided by the rate, rounded up: 40 at 10 a gem takes 4, 41
    /// takes 5. A rate of 0 gives 0 gems rather than a division by zero.
    /// </summary>
    [Theory]
    [InlineData(10, 35, 4)]
    [InlineData(10, 40, 4)]
    [InlineData(10, 41, 5)]
    [InlineData(3, 1, 1)]
    [InlineData(0, 35, 0)]
    public void TheGemsAskedForCoverTheStaminaMissingRoundedUp(int rate, int missing, int gems)
    {
        ServerSettingManager.Set(new() { list = [new() { id = (int)ServerSettingType.ApRecoveryHc, value = rate }] });
        Assert.Equal(gems, ShopSupplyApController.CalcDefaultPayCount(missing));
    }

    [Fact]
    public void WithoutARateNoGemsAreAskedFor() => Assert.Equal(0, ShopSupplyApController.CalcDefaultPayCount(35));
}
