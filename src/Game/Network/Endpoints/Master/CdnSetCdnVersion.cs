namespace MIRLAK.Network.Api;

/// <summary>Defined by the content server; the game never sends it.</summary>
public sealed class CdnSetCdnVersion() : Endpoint<CdnSetCdnVersion.PostData, CdnSetCdnVersion.ResponseData>("cdn/setCdnVersion")
{
    public sealed class PostData : PostBase;

    public sealed class ResponseData : ApiResponseBase;
}
