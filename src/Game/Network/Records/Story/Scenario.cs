namespace MIRLAK.Network.Response;

/// <summary>What can be chosen, earned and bought at the check points of one scenario.</summary>
public sealed class Scenario : ResponseBase
{
    public int scenario_id;
    public string scenario_code = "";
    public Select[]? select;
    public LpPoint[]? lp_point;
    public Movie[]? movie;
    public Photo[]? photo;

    /// <summary>A choice.</summary>
    public sealed class Select
    {
        public int id;
        public string code = "";
        public int cost_hc;
        public int reward_lp;
    }

    /// <summary>An award of bond points.</summary>
    public sealed class LpPoint
    {
        public int id;
        public string code = "";
        public int reward_lp;
    }

    /// <summary>A movie for sale.</summary>
    public sealed class Movie
    {
        public int id;
        public string code = "";
        public int cost_hc;
        public int reward_lp;
    }

    /// <summary>A photo for sale.</summary>
    public sealed class Photo
    {
        public int id;
        public string code = "";
        public int cost_hc;
        public int reward_lp;
    }
}
