/*
 * Sends a movie id together with a character id to scenario/buyMovie, and types the answer as the
 * item, character and scenario save sections the purchase concerns.
 */
namespace MIRLAK.Network.Api;

/// <summary>Buys a movie in a chat.</summary>
public sealed class ScenarioBuyMovie() : Endpoint<ScenarioBuyMovie.PostData, ScenarioBuyMovie.ResponseData>("scenario/buyMovie")
{
    public sealed class PostData : PostBase
    {
        public int movie_id;
        public int character_id;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Item item = new();
        public Response.Character character = new();
        public Response.ScenarioSave scenario_save = new();
    }
}
