namespace RoomDate.Data;

/// <summary>A script's integer parameters, in the order their codes were first set.</summary>
public class Parameter
{
    public List<Data> datas = [];

    public IReadOnlyList<Data> Datas => datas;

    /// <summary>Sets a value; a new code is appended with the given server id, an existing one keeps its own.</summary>
    public void Set(string code, int num, int parameterId)
    {
        if (datas.Find(data => data.code == code) is not { } record)
        {
            record = new Data { code = code, parameterId = parameterId };
            datas.Add(record);
        }

        record.bSet = true;
        record.num = num;
    }

    /// <summary>The value, 0 for a code never set.</summary>
    public int Get(string code) => datas.Find(data => data.code == code)?.num ?? 0;

    public bool IsSet(string code) => datas.Find(data => data.code == code)?.bSet ?? false;

    public void ResetSetFlag() => datas.ForEach(data => data.bSet = false);

    /// <summary>One parameter: the server's id, its code, its value and whether it was set since the flags were cleared.</summary>
    public class Data
    {
        public int parameterId;
        public string code = "";
        public int num;
        public bool bSet;
    }
}
