using EngineUtil.Scene;
using MIRLAK.Common;
using MIRLAK.Localize;

namespace MIRLAK.Friend;

/// <summary>Sends stamina to one friend or to many; one send at a time.</summary>
public sealed class FriendSendApController
{
    private Routine? flow;

    public void SendAp(int userId, Action<bool>? onFinish) => Start(new Properties { userIds = [userId], bAll = false, onFinish = onFinish });

    public void SendGroupAp(int[] userIds, Action<bool>? onFinish) => Start(new Properties { userIds = userIds, bAll = true, onFinish = onFinish });

    public void Dispose()
    {
        SceneManager.StopRoutineByInstance(flow);
        flow = null;
    }

    private void Start(Properties properties)
    {
        SceneManager.StopRoutineByInstance(flow);
        flow = SceneManager.StartRoutineByInstance(Run(properties));
    }

    /// <summary>The toast and the caller's refresh follow a send that the server made; the finish says whether it did.</summary>
    private static IEnumerator Run(Properties properties)
    {
        var ids = properties.userIds.Where(id => id > 0).ToArray();
        if (ids.Length == 0)
        {
            properties.onFinish?.Invoke(false);
            yield break;
        }

        var sent = false;
        yield return FriendApiManager.UserSendFriendAp(ids, api => sent = FriendApiManager.Succeeded(api));
        if (sent)
        {
            ToastCommonManager.SetToastCommon(LocalizeManager.Get(properties.bAll ? "FRIEND_LIST_SEND_AP_COMPLETE" : "FRIEND_LIST_SEND_AP"));
        }

        properties.onFinish?.Invoke(sent);
    }

    public sealed class Properties
    {
        public int[] userIds = [];
        public bool bAll;
        public Action<bool>? onFinish;
    }
}
