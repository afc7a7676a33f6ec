/*
 * Drives the tree's dialog hub through a node's release, its blooming and its phone call, then
 * checks which dialogs, launcher and toasts remain. Each test instantiates the hub from the small
 * template registered here, calls Init before anything else, and advances frames with Step so that
 * routines can run. Tutorial progress, the launcher and the notice switches are static, so they
 * outlive a single hub.
 */
using Hexmoor.Game.Tests.Foundation;
using MIRLAK;
using MIRLAK.Network.Api;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneContacts;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Tutorial;
using LauncherView = MIRLAK.Launcher.Launcher;

namespace Hexmoor.Game.Tests.Cards;

/// <summary>What a released node's blooming and phone call leave of the tree's dialogs, the launcher and the notice toasts.</summary>
public sealed class NodeRewardHubTests : FrameworkTest
{
    private const int Card = 1;

    static NodeRewardHubTests() => Templates.Add("""
        <Template path="Test/RewardHub" view="SceneContacts.ContactsModalUI">
          <Node name="Layer" field="canvas">
            <Node name="Node" field="nodeInfo" view="SceneContacts.ContactsNodeInfoModal"/>
            <Node name="Blooming" field="flowering" view="SceneContacts.ContactsFloweringCardModal" active="false"/>
          </Node>
        </Template>
        """);

    public NodeRewardHubTests()
    {
        TutorialManager.SetTutorialStep(TutorialManager.prologueType, TutorialStep.End, bRequest: false);
        LauncherView.Create();
    }

    /// <summary>
    /// The tutorial step is static and would otherwise stay at End for tests that run later.
    /// </summary>
    public override void Dispose()
    {
        TutorialManager.SetTutorialStep(TutorialManager.prologueType, 0, bRequest: false);
        base.Dispose();
    }

    [Fact]
    public void TheBloomingClosesTheNodesDialogAfterItAndTheLayerGoesWithIt()
    {
        var hub = Templates.Instantiate<ContactsModalUI>("Test/RewardHub");
        hub.Init(null, null);
        var node = new CardTree.Tree { node_id = 5, node_type = 5 };
        hub.UnlockNode(Card, true, false, node, [node], null, null);
        Step();
        // The blooming opens while the node's dialog is still up, so the back action popped below
        // is the one on top of the stack, and both dialogs must be gone after it.
        hub.Flowering(Card, true, null, bMulti: false);
        Step();

        BackButtonManager.backActions.Pop().Invoke();
        Step(60);

        Assert.Equal((false, false), (hub.isActiveNodeInfo, hub.isActive));
        Assert.True(LauncherView.Enable);
    }

    [Fact]
    public void AfterTheNodesCallTheNoticeToastsAreBackThoughTheReleaseHadSwitchedThemOff()
    {
        var hub = Templates.Instantiate<ContactsModalUI>("Test/RewardHub");
        hub.Init(null, null);
        // Puts the toasts in the state that a release leaves, so that the call itself has to
        // switch them on again.
        NoticeWidManager.SetEnableNoticeToastImmediate(false);
        NoticeWidManager.Enable = true;

        hub.StartRoutine(hub.PhoneCall(new CardTree.Tree { node_id = 5 }, isCall: false));
        Step(5);

        Assert.False(hub.IsPhoneCalling);
        Assert.True(NoticeWidManager.EnableNoticeToast);
        Assert.True(NoticeWidManager.Enable);
        Assert.True(LauncherView.Enable);
    }

    [Fact]
    public void ACallWhoseRingWasStoppedWithTheAppRingsWithTheNextRelease()
    {
        var hub = Templates.Instantiate<ContactsModalUI>("Test/RewardHub");
        hub.Init(null, null);
        hub.RingAfterRelease(new CardTree.Tree { node_id = 5 });
        Step();

        // Deactivating the object stops its routines, including the ring that is still waiting.
        // The waiting mark must go with it, or the next release would find a call pending that can
        // no longer ring.
        hub.SceneObject.SetActive(false);
        Step();
        hub.SceneObject.SetActive(true);
        Assert.False(hub.IsCallWaiting);

        hub.RingAfterRelease(new CardTree.Tree { node_id = 6 });
        Step(60);

        Assert.False(hub.IsCallWaiting);
        Assert.False(hub.IsPhoneCalling);
        Assert.True(LauncherView.Enable);
    }
}
