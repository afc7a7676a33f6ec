namespace MIRLAK.Common.Header;

/// <summary>The currencies that the header can show.</summary>
public enum CurrencyType
{
    Invalid,
    Billing,
    Virtual,
    AP,
}
