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

    private const float CallDelay = 0.2f;

    // The calls of released nodes, rung one after another.
    private readonly Queue<CardTree.Tree> incoming = new();

    private bool bPhoneCalling;

    // Whether the routine that rings the queue runs. A ring stopped with this view (hidden or gone) leaves its calls queued, and
    // the next release rings them afresh rather than waiting behind a routine that no longer runs.
    private bool bRinging;

    public bool IsPhoneCalling => bPhoneCalling;

    /// <summary>A released node's call still to ring or ringing.</summary>
    public bool IsCallWaiting => bRinging && incoming.Count > 0;

    /// <summary>
    /// Rings a released node's call over the card app. It rings from this view, which outlives the tree and its dialogs, so that "<"
    /// pressed as the gift closes neither loses the call nor leaves it ringing over a tree that is gone.
    /// </summary>
    public void RingAfterRelease(CardTree.Tree node)
    {
        incoming.Enqueue(node);
        if (!bRinging)
        {
            StartRoutine(RingQueued());
        }
    }

    private IEnumerator RingQueued()
    {
        bRinging = true;
        try
        {
            while (incoming.TryPeek(out var node))
            {
                yield return new WaitForSeconds(CallDelay);
                yield return PhoneCall(node, false);
                incoming.Dequeue();
            }
        }
        finally
        {
            bRinging = false;
            bPhoneCalling = false;
        }
    }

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
