using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace MIRLAK.LoginBonus;

/// <summary>The login bonus's requests.</summary>
public static class LoginBonusApiManager
{
    /// <summary>Asks for the running login bonuses, with the failure dialog on, and hands back the request whatever its result.</summary>
    public static IEnumerator InfoGetLogiBonusList(bool enable_loading, Action<InfoGetLoginBonusList>? callback, QueueType queueType)
    {
        var api = new InfoGetLoginBonusList { IsDisplayModalIfFailed = true };
        if (enable_loading)
        {
            Common.Loading.LoadingManager.SetSimpleLoading(true);
        }

        yield return api.Send(queueType);
        if (enable_loading)
        {
            Common.Loading.LoadingManager.SetSimpleLoading(false);
        }

        callback?.Invoke(api);
    }
}
