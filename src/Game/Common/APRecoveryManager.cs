using MIRLAK.Network.Api;

namespace MIRLAK.Common;

/// <summary>Counts stamina back up between answers.</summary>
public sealed class APRecoveryManager : BehaviourSingleton<APRecoveryManager>
{
    public static void SetServerTimeParameter(ApiResponseBase.ServerTime? serverTime) => NotBuilt.Yet("Stamina recovery", false);
}
