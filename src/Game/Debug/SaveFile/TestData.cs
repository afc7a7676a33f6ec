using JsonMaps;

namespace Test;

/// <summary>A record of every kind of field, kept by the encrypted save-file base under a passphrase of its own.</summary>
public sealed class TestData : EngineUtil.LocalSaveData, IJsonCallbacks
{
    public DataClass cls = new();
    public List<DataClass> list = [];

    /// <summary>Kept as <see cref="dicKeys"/> and <see cref="dicValues"/>.</summary>
    public Dictionary<int, DataClass> dic { get; set; } = [];

    public DicClass dicClass = new();
    public List<int> dicKeys = [];
    public List<DataClass> dicValues = [];

    public TestData()
        : this(Test_LocalSaveData.FileName)
    {
    }

    public TestData(string fileName) => FileName = fileName;

    public override string SavePath => Path.Combine(Application.DataPath, "data", FileName);

    protected override string TDESKEY => Crypt.Passphrases.TestData;

    // The serialiser calls the nested record's own hooks.
    public void OnBeforeSerialize() => Utility.DictionaryToList(dic, out dicKeys, out dicValues);

    public void OnAfterDeserialize()
    {
        dic = Utility.ListToDictionary(dicKeys, dicValues);
        dicKeys = [];
        dicValues = [];
    }

    public sealed class DataClass
    {
        public int data_int;
        public string? data_string;
    }

    public sealed class DicClass : IJsonCallbacks
    {
        public float data_float;

        /// <summary>Kept as <see cref="dicKeys"/> and <see cref="dicValues"/>.</summary>
        public Dictionary<int, int> dic { get; set; } = [];

        public List<int> dicKeys = [];
        public List<int> dicValues = [];

        public void OnBeforeSerialize() => Utility.DictionaryToList(dic, out dicKeys, out dicValues);

        public void OnAfterDeserialize()
        {
            dic = Utility.ListToDictionary(dicKeys, dicValues);
            dicKeys = [];
            dicValues = [];
        }
    }
}

/// <summary>Loads the test record, changes each kind of field, and saves it again, once each time the scene starts.</summary>
public sealed class Test_LocalSaveData : Behaviour
{
    public const string FileName = "test";

    public static void Run()
    {
        var data = new TestData(FileName);
        data.Load();

        var entry = new TestData.DataClass { data_int = 1, data_string = "aaaa" };
        data.cls = entry;
        entry.data_int = 2;
        entry.data_string = "bbbb";
        data.list.Add(entry);

        var first = data.dic.GetValueOrDefault(0) ?? new TestData.DataClass();
        first.data_int++;
        first.data_string = (first.data_string ?? "") + "cccc";
        data.dic[0] = first;

        data.dicClass.data_float += 0.1f;
        data.dicClass.dic.TryAdd(1, 10);
        data.dicClass.dic[1] += 2;
        data.Save();
    }

    protected override void OnStart() => Run();
}
