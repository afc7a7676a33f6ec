namespace MIRLAK.Adv.Data;

/// <summary>The values that stories set and later stories read.</summary>
public sealed class Parameter
{
    /// <summary>The value of a parameter that the play's scripts can set, until one does.</summary>
    public const int Unreached = -1;

    public List<Data> datas = [];

    public List<Data> Datas => datas;

    /// <summary>Scripts write a name with one character before it.</summary>
    public static string CodeOf(string name) => name.Length > 0 ? name[1..] : "";

    /// <summary>A known parameter keeps its id.</summary>
    public void Set(string code, int num, int parameterId)
    {
        if (Find(code) is not { } record)
        {
            datas.Add(record = new Data { code = code, parameterId = parameterId });
        }

        record.bSet = true;
        record.num = num;
    }

    public int Get(string code) => Find(code)?.num ?? 0;

    public bool IsSet(string code) => Find(code)?.bSet ?? false;

    public void ResetSetFlag() => datas.ForEach(record => record.bSet = false);

    private Data? Find(string code) => datas.Find(record => record.code == code);

    /// <summary>One value.</summary>
    public sealed class Data
    {
        public int parameterId;
        public string code = "";
        public int num;
        public bool bSet;
    }
}
