using MIRLAK.Network;
using EngineUtil;
using MIRLAK.Adv;
using MIRLAK.Network.Response;
using MIRLAK.Phone;
using MIRLAK.SceneHome.UI.NoticeWid;

namespace MIRLAK.SceneContacts;

// The phone call that a released node of the tree can bring, played over the card app.
public sealed partial class ContactsModalUI
{
    [Bound] private Transform? phoneRoot;
    [Bound] private Transform? phoneMenuRoot;
    [Bound("Adv/Menu")] private SceneObject? advMenuPrefab;

    private bool bPhoneCalling;

    public bool IsPhoneCalling => bPhoneCalling;

    /// <summary>The node's call, placed by the player or coming in; the app takes no input until it rings.</summary>
    public IEnumerator PhoneCall(CardTree.Tree node, bool isCall)
    {
        EventSystemInstance.Enabled = false;
        Launcher.Launcher.Enable = false;
        bPhoneCalling = true;
        var phone = (ResponseCache.MetaGetData?.master_phone.list).FindRow(row => row.collection_id == node.collection_id);
        var menu = advMenuPrefab != null ? Instantiate<MenuManager>(advMenuPrefab, phoneMenuRoot) : null;
        if (menu != null)
        {
            menu.SceneObject.SetLayer(Layer.Modal);
            SetActive(menu, false);
        }

        NoticeWidManager.SetEnableNoticeToastImmediate(false);
        yield return PhoneManager.StartCallByPhoneData(
            isCall ? Phone.PhoneType.Call : Phone.PhoneType.Incoming, phone, phoneRoot, menu, true, null, () => EventSystemInstance.Enabled = true);
        NoticeWidManager.SetEnableNoticeToastImmediate(true);
        if (menu != null)
        {
            Destroy(menu.SceneObject);
        }

        EventSystemInstance.Enabled = true;
        Launcher.Launcher.Enable = true;
        bPhoneCalling = false;
    }
}
