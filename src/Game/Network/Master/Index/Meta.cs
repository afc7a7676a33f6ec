namespace MIRLAK.Network.Response;

/// <summary>The index of the master data: the pages of every table, each with a hash.</summary>
public sealed class Meta : ResponseBase
{
    public List[]? list;

    public sealed class List
    {
        public string key = "";
        public Page[]? page;

        /// <summary>One page of a table.</summary>
        public sealed class Page
        {
            public int sec;
            public string hash = "";
        }
    }
}
