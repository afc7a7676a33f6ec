using MIRLAK.Common.Loading;
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace MIRLAK.LoginBonus;

/// <summary>The login bonus's requests. Both keep the failure dialog on, and hand back the request whatever its result.</summary>
public static class LoginBonusApiManager
{
    public delegate void InfoGetLoginBonusListCallback(InfoGetLoginBonusList api);

    public delegate void InfoReceiveLoginBonusListCallback(InfoReceiveLoginBonusList api);

    public static IEnumerator InfoGetLogiBonusList(bool enable_loading, InfoGetLoginBonusListCallback? callback, QueueType queueType)
    {
        var api = new InfoGetLoginBonusList { IsDisplayModalIfFailed = true };
        var overlay = enable_loading ? LoadingManager.ShowSimpleLoading() : null;
        yield return api.Send(queueType);
        overlay?.Dispose();
        callback?.Invoke(api);
    }

    /// <summary>Claims the day's step of one bonus, under the spinner.</summary>
    public static IEnumerator InfoReceiveLoginBonusList(int loginBonusId, InfoReceiveLoginBonusListCallback? callback)
    {
        var api = new InfoReceiveLoginBonusList { IsDisplayModalIfFailed = true };
        api.post_data.login_bonus_id = loginBonusId;
        LoadingManager.SetSimpleLoading(true, false, true, false);
        yield return api.Send(false);
        LoadingManager.SetSimpleLoading(false, false, true, false);
        callback?.Invoke(api);
    }
}
