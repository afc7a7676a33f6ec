/*
 * Sends a photo id together with a character id to scenario/buyPhoto, and types the answer with
 * the same three sections as ScenarioBuyMovie: item, character and scenario save.
 */
namespace MIRLAK.Network.Api;

/// <summary>Buys a photo in a chat.</summary>
public sealed class ScenarioBuyPhoto() : Endpoint<ScenarioBuyPhoto.PostData, ScenarioBuyPhoto.ResponseData>("scenario/buyPhoto")
{
    public sealed class PostData : PostBase
    {
        public int photo_id;
        public int character_id;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Item item = new();
        public Response.Character character = new();
        public Response.ScenarioSave scenario_save = new();
    }
}
