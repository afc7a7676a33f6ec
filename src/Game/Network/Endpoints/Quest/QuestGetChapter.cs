/*
 * Posts no fields of its own to quest/getChapter; the one answer also brings release event, tips,
 * sale and ad blocks beside the quest data.
 */
namespace MIRLAK.Network.Api;

/// <summary>Fetches the player's progress on every chapter map.</summary>
public sealed class QuestGetChapter() : Endpoint<QuestGetChapter.PostData, QuestGetChapter.ResponseData>("quest/getChapter")
{
    public sealed class PostData : PostBase;

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Quest quest = new();
        public Response.ReleaseEvent release_event = new();
        public Response.Tips tips = new();
        public Response.Sale sale = new();
        public Response.Ad ad = new();
    }
}
