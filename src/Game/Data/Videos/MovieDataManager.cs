using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The video channel's movies.</summary>
public static class MovieDataManager
{
    public static void Set(Movie? movie) => NotBuilt.Yet("Movie store");
}
