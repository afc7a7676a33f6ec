namespace RoomDate.Select;

/// <summary>The one pending choice of a play, reused for every choice block.</summary>
public sealed class Info
{
    public SelectType Type;
    public int ChoiceNumber;
    public int LimitSeconds;
    public Data? SelectedData;
    public List<Data> Datas = [];

    /// <summary>Conditions waiting for the next option.</summary>
    public List<ConditionData> CurrentConditions = [];
    public string Text = "";
    public bool IsTutorialSkip;
    public bool IsNeedAll;

    /// <summary>The lines of the options picked in this play.</summary>
    public List<int> selectedCmdIds = [];

    public enum SelectType
    {
        None,
        Text,
        Stamp,
        Time,
    }

    public void Clear()
    {
        SelectedData = null;
        Type = SelectType.None;
        LimitSeconds = 0;
        Datas.Clear();
        CurrentConditions.Clear();
    }
}

public enum TimeSelectBehaviour
{
    In,
    Out,
    Invalid,
}

/// <summary>An extra condition on an option; "I1" makes it a paid one, priced in the paid currency.</summary>
public sealed class ConditionData(string name, int num, bool bAd)
{
    public const string PurchaseName = "I1";

    public string name = name;
    public int num = num;
    public bool bAd = bAd;

    public bool IsPurchase => name == PurchaseName;
}
