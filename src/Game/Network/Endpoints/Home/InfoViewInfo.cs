/*
 * Posts one notice id to info/viewInfo and reads back nothing beyond the common response fields.
 */
namespace MIRLAK.Network.Api;

/// <summary>Reports that a notice was opened.</summary>
public sealed class InfoViewInfo() : Endpoint<InfoViewInfo.PostData, InfoViewInfo.ResponseData>("info/viewInfo")
{
    public sealed class PostData : PostBase
    {
        public int info_id;
    }

    public sealed class ResponseData : ApiResponseBase;
}
