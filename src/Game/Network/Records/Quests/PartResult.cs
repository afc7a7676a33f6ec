namespace MIRLAK.Network.Response;

/// <summary>A part's counts after its plays were reset.</summary>
public sealed class PartResult : ResponseBase
{
    public Part part = new();

    /// <summary>Progress on the part.</summary>
    public sealed class Part
    {
        public int id;
        public int is_play;
        public int is_clear;
        public int play_count;
        public int star;
        public int add_play_count;
    }
}
