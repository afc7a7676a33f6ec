namespace MIRLAK.Network.Api;

/// <summary>Lists the movies of the video channel.</summary>
public sealed class InfoGetMovieList() : Endpoint<InfoGetMovieList.PostData, InfoGetMovieList.ResponseData>("info/getMovieList")
{
    public sealed class PostData : PostBase;

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Movie movie = new();
    }
}
