using MIRLAK.Data;
using RoomDate.Commands;

namespace RoomDate.Select;

/// <summary>One option of a choice: its command and the conditions announced just before it.</summary>
public sealed class Data(ISelect cmd, Manager manager, List<ConditionData> conditions)
{
    public ISelect cmd = cmd;
    public Manager manager = manager;
    public List<ConditionData> conditions = conditions;
    public bool IsSelectAd;

    public bool IsPurchase => conditions.Exists(condition => condition.IsPurchase);

    public int PurchaseCost => conditions.Where(condition => condition.IsPurchase).Sum(condition => condition.num);

    public bool IsAd => conditions.Exists(condition => condition is { IsPurchase: true, bAd: true });

    /// <summary>The server has this option as chosen in an earlier play.</summary>
    public bool IsSelected => manager.IsSelect(cmd.CheckPoint);

    public bool IsPaid => manager.IsPaid(cmd.CheckPoint);
}
