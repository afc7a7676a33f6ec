using MIRLAK.Adv;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Phone;

/// <summary>The one way into a call: a story command, the home, the contacts and the messenger all ring through here.</summary>
public sealed partial class PhoneManager : Singleton<PhoneManager>
{
    private PhoneCallViewController? phoneVC;

    /// <summary>The call on screen, or null.</summary>
    public static PhoneCallViewController? VC => Instance.phoneVC;

    /// <summary>A call that a story command starts and then plays itself. Its last value is whether the call was answered.</summary>
    public static IEnumerator StartCallFromAdv(PhoneType type, int charaNo, string charaName, Transform? parent, MenuManager? menu)
    {
        var call = Instance._StartCall(
            type, charaNo, charaName, "", parent, null, menu, bBlockIgnore: true, bRegisterNotification: false, willClose: null,
            bFirstSibling: true, didOpen: null, masterInviteDate: null, willInviteDateAdv: null);
        yield return call;
        yield return call.Current;
    }

    /// <summary>A call of the master phone table; nothing rings when its character or script is unknown.</summary>
    public static IEnumerator StartCallByPhoneData(
        PhoneType type, MasterPhone.List? phoneData, Transform? parent, MenuManager? menu, bool bRegisterNotification, Action? willClose, Action? didOpen)
    {
        if (phoneData is null
            || ResponseCache.GetMasterCharacterFromId(phoneData.character_id) is not { } character
            || ResponseCache.MetaGetData?.GetScenario(phoneData.scenario_id) is not { } scenario)
        {
            yield break;
        }

        yield return Instance._StartCall(
            type, character.no, character.title, scenario.scenario_code, parent, null, menu, bBlockIgnore: false, bRegisterNotification, willClose,
            bFirstSibling: false, didOpen, masterInviteDate: null, willInviteDateAdv: null);
    }

    /// <summary>A call that the player places from the messenger, on the messenger's own call view when it hands one over.</summary>
    public static IEnumerator StartCallFromPhone(
        int charaNo, string execScenarioCode, PhoneCallViewController? overwriteVC, MenuManager? menu, Action? willClose, Action? didOpen,
        MasterInviteDate.List? masterInviteDate, Action? willInviteDateAdv)
    {
        var name = ResponseCache.GetMasterCharacterFromNo(charaNo)?.title ?? "";
        yield return Instance._StartCall(
            PhoneType.Call, charaNo, name, execScenarioCode, null, overwriteVC, menu, bBlockIgnore: false, bRegisterNotification: false, willClose,
            bFirstSibling: false, didOpen, masterInviteDate, willInviteDateAdv);
    }
}
