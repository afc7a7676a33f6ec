/*
 * Keeps a list of facial ids with their eye values, which the nested reader fills from the JSON of
 * "facials" assets.
 */
namespace RoomDate;

/// <summary>The facial expressions with an eye value each.</summary>
public class FacialSO
{
    public List<Facial> m_list = [];

    public class Facial
    {
        public int id;
        public float eyeValue;
    }

    private sealed class Reader : AssetReader<FacialSO>
    {
        public override IReadOnlyList<string> Kinds => ["facials"];

        public override FacialSO? Read(AssetFile file) => Json.Read<FacialSO>(file.Bytes);
    }
}
