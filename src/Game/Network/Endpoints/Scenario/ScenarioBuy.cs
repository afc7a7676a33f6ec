/*
 * Sends one scenario_id to scenario/buy and types the answer as an item section only, without any
 * scenario save.
 */
namespace MIRLAK.Network.Api;

/// <summary>Buys a story of the library.</summary>
public sealed class ScenarioBuy() : Endpoint<ScenarioBuy.PostData, ScenarioBuy.ResponseData>("scenario/buy")
{
    public sealed class PostData : PostBase
    {
        public int scenario_id;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Item item = new();
    }
}
