/*
 * Sends one scenario_id to scenario/open; the answer has the same shape as ScenarioBuy's, an item
 * section only.
 */
namespace MIRLAK.Network.Api;

/// <summary>Unlocks a card story.</summary>
public sealed class ScenarioOpen() : Endpoint<ScenarioOpen.PostData, ScenarioOpen.ResponseData>("scenario/open")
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
