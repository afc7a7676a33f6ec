namespace MIRLAK.Network.Api;

/// <summary>Reports the new home banners whose target the player has reached.</summary>
public sealed class InfoViewRotationBanner()
    : Endpoint<InfoViewRotationBanner.PostData, InfoViewRotationBanner.ResponseData>("info/viewRotationBanner")
{
    public sealed class PostData : PostBase
    {
        public RotationBanner[] rotation_banner = [];
    }

    public sealed class ResponseData : ApiResponseBase;

    public sealed class RotationBanner
    {
        public int id;
    }
}
