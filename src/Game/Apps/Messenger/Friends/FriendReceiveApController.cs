using EngineUtil.Scene;
using MIRLAK.Common;
using MIRLAK.Localize;
using MIRLAK.Network;

namespace MIRLAK.Friend;

/// <summary>Collects the stamina that friends sent; one collection at a time.</summary>
public sealed class FriendReceiveApController
{
    private Routine? flow;

    public void ReceiveAp(bool autoSend, Action<bool>? onFinish)
    {
        SceneManager.StopRoutineByInstance(flow);
        flow = SceneManager.StartRoutineByInstance(Run(new Properties { autoSend = autoSend, onFinish = onFinish }));
    }

    public void Dispose()
    {
        SceneManager.StopRoutineByInstance(flow);
        flow = null;
    }

    private static IEnumerator Run(Properties properties)
    {
        var received = false;
        Network.Api.ApiResponseBase? answer = null;
        yield return FriendApiManager.UserGetFriendAp(properties.autoSend, api => (received, answer) = (FriendApiManager.Succeeded(api), api.Response));
        if (received)
        {
            ToastCommonManager.SetToastCommon(Done(ResponseCache.UserGetFriendAp?.friend));
        }
        else
        {
            // A collection that the server turned down gave nothing, and says so.
            MIRLAK.Modal.ClaimRefusal.Tell(answer);
        }

        properties.onFinish?.Invoke(received);
    }

    /// <summary>What a collection says: the day's limit stops it, and the gifts past the limit wait for tomorrow, which no badge counts.</summary>
    public static string Done(Network.Response.Friend? friend) => friend is { can_get_ap: > 0 and var left }
        ? Utility.Format("FRIEND_LIST_GET_AP_COMPLETE_LEFT", left)
        : LocalizeManager.Get("FRIEND_LIST_GET_AP_COMPLETE");

    public sealed class Properties
    {
        public bool autoSend;
        public Action<bool>? onFinish;
    }
}
