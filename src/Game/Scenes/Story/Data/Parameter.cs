namespace MIRLAK.Adv.Data;

/// <summary>The values that stories set and later stories read.</summary>
public sealed class Parameter
{
    public List<Data> datas = [];

    /// <summary>One value.</summary>
    public sealed class Data
    {
        public int parameterId;
        public string code = "";
        public int num;
        public bool bSet;
    }
}
