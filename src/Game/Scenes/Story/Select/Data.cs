using MIRLAK.Adv.Commands;

namespace MIRLAK.Adv.Select;

/// <summary>One choice of a select.</summary>
public sealed class Data(ISelect cmd, Manager manager, List<ConditionData> conditions)
{
    public ISelect cmd { get; } = cmd;

    public bool IsPurchase => conditions.Exists(condition => condition.IsPurchase);

    public int PurchaseCost => conditions.Where(condition => condition.IsPurchase).Sum(condition => condition.num);

    /// <summary>It has been chosen, in this play or an earlier one.</summary>
    public bool IsSelected => manager.IsSelect(cmd.CheckPoint);

    public bool IsPaid => manager.IsPaid(cmd.CheckPoint);

    public bool IsUnpaid => IsPurchase && !IsPaid;
}
