namespace MIRLAK.Network.Api;

/// <summary>Pays to go on with a failed battle from a music position in milliseconds.</summary>
public sealed class QuestContinueBattle() : Endpoint<QuestContinueBattle.PostData, QuestContinueBattle.ResponseData>("quest/continueBattle")
{
    public sealed class PostData : PostBase
    {
        public int part_id;
        public int progress;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Item item = new();
    }
}
