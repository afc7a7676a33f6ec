namespace MIRLAK.Network.Api;

/// <summary>Reports that a promotion movie was played.</summary>
public sealed class InfoViewMovie() : Endpoint<InfoViewMovie.PostData, InfoViewMovie.ResponseData>("info/viewMovie")
{
    public sealed class PostData : PostBase
    {
        public int movie_id;
    }

    public sealed class ResponseData : ApiResponseBase;
}
