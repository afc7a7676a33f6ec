/*
 * Sends a toast's type, id and time to info/setToast; the answer has only the common response
 * fields.
 */
using MIRLAK.Network.Response;

namespace MIRLAK.Network.Api;

/// <summary>Registers a notice toast.</summary>
public sealed class InfoSetToast() : Endpoint<InfoSetToast.PostData, InfoSetToast.ResponseData>("info/setToast")
{
    public sealed class PostData : PostBase
    {
        public int toast_type;
        public int toast_id;
        public string toast_datetime = "";

        /// <summary>
        /// Has no storage of its own: reading parses toast_datetime, and assigning overwrites it.
        /// </summary>
        public DateTime ToastDatetime
        {
            get => toast_datetime.ToDateTime();
            set => toast_datetime = ServerDate.Format(value);
        }
    }

    public sealed class ResponseData : ApiResponseBase;
}
