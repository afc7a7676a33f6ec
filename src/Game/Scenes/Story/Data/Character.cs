namespace MIRLAK.Adv.Data;

/// <summary>How the script wants each of its characters to be.</summary>
public sealed class Character
{
    public List<Data> datas = [];

    public List<Data> All => datas;

    public Data? Get(string id) => datas.Find(record => record.id == id);

    public Data GetOrCreate(string id)
    {
        if (Get(id) is not { } record)
        {
            datas.Add(record = new Data { id = id });
        }

        return record;
    }

    /// <summary>One character, under the id that the script gives it.</summary>
    public sealed class Data
    {
        public string id = "";
        public int charaNo;
        public int bodyId = 1;
        public CharaDisplayPos displayPos;
        public Color color = Color.White;
        public float posZ;
        public bool isIn;
        public string faceMotionName = "";
        public string gestureMotionName = "";
        public string postureMotionName = "";
        public string arm = "";
        public string currentArm = "A";
    }
}
