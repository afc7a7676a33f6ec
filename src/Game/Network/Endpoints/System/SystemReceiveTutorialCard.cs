/*
 * Posts to system/receiveTutorialCard without naming a card, since SystemSetTutorialCard has sent
 * the choice before, and types the answer as tutorial state, both card sections and a card_result.
 */
namespace MIRLAK.Network.Api;

/// <summary>Collects the starter card picked earlier.</summary>
public sealed class SystemReceiveTutorialCard()
    : Endpoint<SystemReceiveTutorialCard.PostData, SystemReceiveTutorialCard.ResponseData>("system/receiveTutorialCard")
{
    public sealed class PostData : PostBase;

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.TutorialCard tutorial_card = new();
        public Response.CharaCard chara_card = new();
        public Response.MemoryCard memory_card = new();
        public Response.CardResult card_result = new();
    }
}
