using MIRLAK.Common.Header;

namespace MIRLAK.Phone;

/// <summary>The choices of a call, with the gems for those that cost some.</summary>
public sealed class SelectView : Adv.Select.Text.View
{
    [Bound] public CurrencyBase? billingCurrency;
}
