/*
 * Declares info/getPresentData as a request without fields of its own, answered by a single
 * present section.
 */
namespace MIRLAK.Network.Api;

/// <summary>Fetches the present box.</summary>
public sealed class InfoGetPresentData() : Endpoint<InfoGetPresentData.PostData, InfoGetPresentData.ResponseData>("info/getPresentData")
{
    public sealed class PostData : PostBase;

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Present present = new();
    }
}
