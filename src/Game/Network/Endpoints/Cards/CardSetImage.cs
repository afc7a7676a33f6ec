/*
 * Posts a card id with the number of the picture chosen for it; the answer declares no records.
 */
namespace MIRLAK.Network.Api;

/// <summary>Chooses the picture of a card.</summary>
public sealed class CardSetImage() : Endpoint<CardSetImage.PostData, CardSetImage.ResponseData>("card/setImage")
{
    public sealed class PostData : PostBase
    {
        public int card_id;
        public int image_no;
    }

    public sealed class ResponseData : ApiResponseBase;
}
