namespace RoomDate;

/// <summary>For each character motion of a room date: where the character stands, which room objects move or hide, and which props appear.</summary>
public class MotionSO
{
    public List<MotionInfo> m_list = [];

    /// <summary>The first entry for the motion, or null.</summary>
    public MotionInfo? Get(string animationName) => m_list.Find(info => info.chara.animationName == animationName);

    private sealed class Reader : AssetReader<MotionSO>
    {
        public override IReadOnlyList<string> Kinds => ["motions"];

        public override MotionSO? Read(AssetFile file) => Json.Read<MotionSO>(file.Bytes);
    }
}
