using EngineUtil.Scene;
using MIRLAK.Common;
using MIRLAK.Localize;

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
            ToastCommonManager.SetToastCommon(LocalizeManager.Get("FRIEND_LIST_GET_AP_COMPLETE"));
        }

        properties.onFinish?.Invoke(received);
    }

    public sealed class Properties
    {
        public bool autoSend;
        public Action<bool>? onFinish;
    }
}
