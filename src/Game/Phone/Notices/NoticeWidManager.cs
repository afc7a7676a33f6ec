using MIRLAK.Network;

namespace MIRLAK.SceneHome.UI.NoticeWid;

/// <summary>The notification centre.</summary>
public class NoticeWidManager : BehaviourSingleton<NoticeWidManager>
{
    public static bool Enable { get; set; }

    public static bool EnableNoticeToast { get; set; }

    public static void AddNotice(ToastType toastType, int optionId, int max_count = 0) => NotBuilt.Yet("Notices");

    public static void ResetNoticeToastInfos() => NotBuilt.Yet("Notices");

    public static void SetEnableNoticeToastImmediate(bool enable, bool isEventTop = false) => NotBuilt.Yet("Notices");

    public static void ResetText() => NotBuilt.Yet("Notices");

    public static void SetNoticeIcon(Image? image) => NotBuilt.Yet("Notices", false);

    public static void OpenList(Action? onCloseEvent)
    {
        NotBuilt.Yet("Notices");
        NotBuilt.Tell();
        onCloseEvent?.Invoke();
    }

    public static bool IsOpen => NotBuilt.Yet("Notices", false);

    public static IEnumerator Close(bool isImmediate) => NotBuilt.Routine("Notices");

    public static void UpdateNotice() => NotBuilt.Yet("Notices");
}
