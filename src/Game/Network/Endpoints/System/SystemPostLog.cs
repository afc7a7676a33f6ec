/*
 * Sends device_uuid and term_id to system/postLog beside what PostBase carries, and expects no
 * section of its own back.
 */
namespace MIRLAK.Network.Api;

/// <summary>Delivers the network log outside a session.</summary>
public sealed class SystemPostLog() : Endpoint<SystemPostLog.PostData, SystemPostLog.ResponseData>("system/postLog")
{
    public sealed class PostData : PostBase
    {
        public string device_uuid = "";
        public string term_id = "";
    }

    public sealed class ResponseData : ApiResponseBase;
}
