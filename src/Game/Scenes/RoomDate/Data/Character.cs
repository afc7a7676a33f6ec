namespace RoomDate.Data;

/// <summary>The characters that a script has named, in the order it first named them.</summary>
public class Character
{
    public List<Data> datas = [];

    public List<Data> All => datas;

    public Data? Get(string id) => datas.Find(data => data.id == id);

    public Data GetOrCreate(string id)
    {
        if (Get(id) is { } found)
        {
            return found;
        }

        var data = new Data { id = id };
        datas.Add(data);
        return data;
    }

    /// <summary>One character of a play: who, where, how they look and whether they are on stage.</summary>
    public class Data
    {
        public string id = "";
        public int charaNo;
        public int displayPos;
        public string file = "";
        public string bgId = "";
        public bool isIn;
        public int faicalId;
        public string motionName = "";
        public bool isFirstMotionEnd;
    }
}
