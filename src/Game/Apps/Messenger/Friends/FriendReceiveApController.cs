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
        yield return FriendApiManager.UserGetFriendAp(properties.autoSend, api => received = FriendApiManager.Succeeded(api));
        if (received)
        {
            ToastCommonManager.SetToastCommon(Done(ResponseCache.UserGetFriendAp?.friend));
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
