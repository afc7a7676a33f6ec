/*
 * Posts one popup id to info/viewPopup and reads back nothing beyond the common response fields.
 */
namespace MIRLAK.Network.Api;

/// <summary>Reports that a popup was shown.</summary>
public sealed class InfoViewPopup() : Endpoint<InfoViewPopup.PostData, InfoViewPopup.ResponseData>("info/viewPopup")
{
    public sealed class PostData : PostBase
    {
        public int popup_id;
    }

    public sealed class ResponseData : ApiResponseBase;
}
