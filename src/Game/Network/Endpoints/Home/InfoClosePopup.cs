/*
 * Posts the id of the popup that was closed; the answer declares no records to cache.
 */
namespace MIRLAK.Network.Api;

/// <summary>Reports that a popup was closed.</summary>
public sealed class InfoClosePopup() : Endpoint<InfoClosePopup.PostData, InfoClosePopup.ResponseData>("info/closePopup")
{
    public sealed class PostData : PostBase
    {
        public int popup_id;
    }

    public sealed class ResponseData : ApiResponseBase;
}
