/*
 * Sends the chosen card_id to system/setTutorialCard and types the answer as tutorial state only;
 * the card sections come with SystemReceiveTutorialCard.
 */
namespace MIRLAK.Network.Api;

/// <summary>Names the starter card that the player picked.</summary>
public sealed class SystemSetTutorialCard()
    : Endpoint<SystemSetTutorialCard.PostData, SystemSetTutorialCard.ResponseData>("system/setTutorialCard")
{
    public sealed class PostData : PostBase
    {
        public int card_id;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.TutorialCard tutorial_card = new();
    }
}
