namespace MIRLAK.Network.Response;

/// <summary>Asset files and their hashes, by kind.</summary>
public sealed class AssetPath : ResponseBase
{
    public List[]? list;

    public sealed class List
    {
        public int type;
        public Files[]? files;

        /// <summary>One file.</summary>
        public sealed class Files
        {
            public string path = "";
            public string hash = "";
        }
    }
}
