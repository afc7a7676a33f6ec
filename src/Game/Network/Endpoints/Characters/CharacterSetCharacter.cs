namespace MIRLAK.Network.Api;

/// <summary>Sets the home character with costume, music, background and still, in that order.</summary>
public sealed class CharacterSetCharacter()
    : Endpoint<CharacterSetCharacter.PostData, CharacterSetCharacter.ResponseData>("character/setCharacter")
{
    public sealed class PostData : PostBase
    {
        public int character_id;
        public Collection[] collection = [];
    }

    public sealed class ResponseData : ApiResponseBase;

    public sealed class Collection
    {
        public int id;
    }
}
