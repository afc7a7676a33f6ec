/*
 * Posts no fields of its own to quest/recoveryApByAd; the gain comes back as item data, not in a
 * stamina block.
 */
namespace MIRLAK.Network.Api;

/// <summary>Collects the stamina for a watched video.</summary>
public sealed class QuestRecoveryApByAd() : Endpoint<QuestRecoveryApByAd.PostData, QuestRecoveryApByAd.ResponseData>("quest/recoveryApByAd")
{
    public sealed class PostData : PostBase;

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Item item = new();
    }
}
