namespace MIRLAK.Network.Response;

/// <summary>File versions that accompany the gacha and shop lists.</summary>
public sealed class MetaFile : ResponseBase
{
    public List[]? list;

    public sealed class List
    {
        public string path = "";
        public string ver = "";
    }
}
