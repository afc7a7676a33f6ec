/*
 * Posts name and birthday as strings to user/setUserName and reads back a User block.
 */
using MIRLAK.Network.Response;

namespace MIRLAK.Network.Api;

/// <summary>Sets the player's name and, in the prologue, their birthday.</summary>
public sealed class UserSetUserName() : Endpoint<UserSetUserName.PostData, UserSetUserName.ResponseData>("user/setUserName")
{
    public sealed class PostData : PostBase
    {
        public string name = "";
        public string birthday = "";

        /// <summary>
        /// Converts to and from the birthday string, which holds the only copy; assigning a date
        /// here replaces it.
        /// </summary>
        public DateTime Birthday
        {
            get => birthday.ToDateTime();
            set => birthday = ServerDate.Format(value);
        }
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.User user = new();
    }
}
