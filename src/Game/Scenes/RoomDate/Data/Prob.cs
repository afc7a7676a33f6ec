namespace RoomDate.Data;

/// <summary>The props a script has put on stage, with where they stand and what they play.</summary>
public class Prob
{
    public List<Data> datas = [];

    public IReadOnlyList<Data> Datas => datas;

    /// <summary>Places a prop; one already placed stays where it is.</summary>
    public void Set(string id, int pos)
    {
        if (!datas.Exists(data => data.id == id))
        {
            datas.Add(new Data { id = id, displayPos = pos });
        }
    }

    /// <summary>Gives a prop its motion, placing it at the first position when it is not on stage.</summary>
    public void SetMotion(string id, string motion)
    {
        if (datas.Find(data => data.id == id) is { } record)
        {
            record.motion = motion;
        }
        else
        {
            datas.Add(new Data { id = id, motion = motion });
        }
    }

    public void Remove(string id) => datas.RemoveAll(data => data.id == id);

    /// <summary>One prop: its key, its stage position and its current motion.</summary>
    public class Data
    {
        public string id = "";
        public int displayPos;
        public string motion = "";
    }
}
