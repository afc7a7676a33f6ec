using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>Raises the notices that any answer may carry.</summary>
public static class NoticeToastManager
{
    /// <summary>One toast for each type, except that every birthday reward gets its own.</summary>
    public static void ReceiveData(Network.Api.ApiResponseBase.NoticeToast? notices)
    {
        HashSet<ToastType> handled = [];
        foreach (var notice in (notices?.list).Rows())
        {
            var type = (ToastType)notice.type;
            if (handled.Add(type) || type == ToastType.CelebrateEventReward)
            {
                SceneHome.UI.NoticeWid.NoticeWidManager.AddNotice(type, notice.target_id);
            }
        }
    }
}
