using MIRLAK.Adv;
using MIRLAK.Network.Response;

namespace MIRLAK.Phone;

/// <summary>Plays phone calls.</summary>
public partial class PhoneManager
{
    public static IEnumerator StartCallByPhoneData(
        PhoneType type, MasterPhone.List? phoneData, Transform parent, MenuManager menu, bool bRegisterNotification, Action? willClose, Action? didOpen) =>
        NotBuilt.Routine("Calls", didOpen);
}
