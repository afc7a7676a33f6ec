namespace MIRLAK.Phone;

/// <summary>A read state by call script, kept for the run of the game. The calls themselves keep theirs in the messenger's record.</summary>
public sealed class PhoneData
{
    public static PhoneData Instance { get; } = new();

    public List<Data> datas = [];

    public int GetReadStatus(string scenarioCode) => datas.Find(data => data.scenarioCode == scenarioCode)?.read_status ?? 0;

    public void SetReadStatus(string scenarioCode, int status)
    {
        if (datas.Find(data => data.scenarioCode == scenarioCode) is { } data)
        {
            data.read_status = status;
            return;
        }

        datas.Add(new Data { scenarioCode = scenarioCode, read_status = status });
    }

    /// <summary>One script's state.</summary>
    public sealed class Data
    {
        public string scenarioCode = "";
        public int read_status;
    }
}
