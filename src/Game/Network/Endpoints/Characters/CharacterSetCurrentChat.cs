namespace MIRLAK.Network.Api;

/// <summary>Moves one room, or several, on to their current chat.</summary>
public sealed class CharacterSetCurrentChat()
    : Endpoint<CharacterSetCurrentChat.PostData, CharacterSetCurrentChat.ResponseData>("character/setCurrentChat")
{
    public sealed class PostData : PostBase
    {
        public int collection_id;
        public Colllection[] colllection = [];
    }

    public sealed class ResponseData : ApiResponseBase;

    public sealed class Colllection
    {
        public int id;
    }
}
