namespace MIRLAK.Network.Api;

/// <summary>Reports the tutorial step named in the envelope.</summary>
public sealed class SystemStepTutorial() : Endpoint<SystemStepTutorial.PostData, SystemStepTutorial.ResponseData>("system/stepTutorial")
{
    public sealed class PostData : PostBase;

    public sealed class ResponseData : ApiResponseBase;
}
