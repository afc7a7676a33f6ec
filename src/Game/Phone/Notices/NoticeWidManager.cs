using MIRLAK.Network;

namespace MIRLAK.SceneHome.UI.NoticeWid;

/// <summary>The notification centre.</summary>
public class NoticeWidManager
{
    public static void AddNotice(ToastType toastType, int optionId, int max_count = 0) => NotBuilt.Yet("Notices");
}
