using MIRLAK.Network.Api;

namespace MIRLAK.Data;

/// <summary>The notices that answers ask to be shown as toasts.</summary>
public static class NoticeToastManager
{
    public static void ReceiveData(ApiResponseBase.NoticeToast? notices) => NotBuilt.Yet("Notice toasts");
}
