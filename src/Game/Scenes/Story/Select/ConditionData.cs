namespace MIRLAK.Adv.Select;

/// <summary>A condition on a choice.</summary>
public sealed record ConditionData(string name, int num, bool bAd)
{
    /// <summary>The name of a price in gems.</summary>
    public const string Gems = "I1";

    public bool IsPurchase => name == Gems;
}
