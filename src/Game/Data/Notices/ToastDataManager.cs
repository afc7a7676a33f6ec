using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The notices and their schedules.</summary>
public static class ToastDataManager
{
    public static void SetToast(Toast? toast) => NotBuilt.Yet("Notice store");

    public static void SetToastSchedule(ToastSchedule? schedule) => NotBuilt.Yet("Notice store");
}
