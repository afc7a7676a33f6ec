namespace MIRLAK.Network.Api;

/// <summary>Moves on to the next box before the current one is empty.</summary>
public sealed class GachaResetBox() : Endpoint<GachaResetBox.PostData, GachaResetBox.ResponseData>("gacha/resetBox")
{
    public sealed class PostData : PostBase
    {
        public int box_id;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Item item = new();
        public Response.BoxGacha box_gacha = new();
    }
}
