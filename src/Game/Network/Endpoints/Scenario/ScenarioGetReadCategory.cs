/*
 * Declares scenario/getReadCategory as a request without fields of its own, answered by the read
 * categories together with an item section.
 */
namespace MIRLAK.Network.Api;

/// <summary>Fetches the categories of the story library.</summary>
public sealed class ScenarioGetReadCategory()
    : Endpoint<ScenarioGetReadCategory.PostData, ScenarioGetReadCategory.ResponseData>("scenario/getReadCategory")
{
    public sealed class PostData : PostBase;

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Item item = new();
        public Response.ReadCategory read_category = new();
    }
}
