/*
 * Posts no fields of its own to widget/getList and reads the answer into one Widget block.
 */
namespace MIRLAK.Network.Api;

/// <summary>Fetches what the home widget shows.</summary>
public sealed class WidgetGetList() : Endpoint<WidgetGetList.PostData, WidgetGetList.ResponseData>("widget/getList")
{
    public sealed class PostData : PostBase;

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Widget widget = new();
    }
}
