namespace MIRLAK.Adv.Select;

/// <summary>The select that is being built or shown. A play uses one for all of its selects.</summary>
public sealed class Info
{
    public enum SelectType
    {
        None,
        Text,
        Stamp,
        Time,
    }

    public SelectType Type { get; set; }

    public int ChoiceNumber { get; set; }

    public int LimitSeconds { get; set; }

    public string Text { get; set; } = "";

    public bool IsTutorialSkip { get; set; }

    /// <summary>Every choice must be taken once before the story goes on.</summary>
    public bool IsNeedAll { get; set; }

    public Data? SelectedData { get; set; }

    public List<Data> Datas { get; } = [];

    /// <summary>The conditions that wait for the next choice.</summary>
    public List<ConditionData> CurrentConditions { get; } = [];

    /// <summary>The commands of all choices taken in this play, which are not offered again.</summary>
    public HashSet<int> selectedCmdIds { get; } = [];

    public bool IsAllSelected => !IsNeedAll || Datas.TrueForAll(choice => selectedCmdIds.Contains(choice.cmd.CommandId));

    public bool IsPurchaseNotSelected => Datas.Exists(choice => choice.IsUnpaid);
}
