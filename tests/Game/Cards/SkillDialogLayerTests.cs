using Hexmoor.Game.Tests.Foundation;
using MIRLAK;
using MIRLAK.Data;
using MIRLAK.Network.Api;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneContacts;
using LauncherView = MIRLAK.Launcher.Launcher;

namespace Hexmoor.Game.Tests.Cards;

/// <summary>
/// The skill dialog opens from a card's page, over a tree node's dialog and over the release of a whole way; closing it takes the dialog layer away only when nothing is
/// left on it, so that the dialog that it lay over is still there, with the way back to it. The launcher comes back only once no
/// dialog of the tree is left.
/// </summary>
public sealed class SkillDialogLayerTests : FrameworkTest
{
    private const int Card = 1;

    static SkillDialogLayerTests() => Templates.Add("""
        <Template path="Test/SkillHub" view="SceneContacts.ContactsModalUI">
          <Node name="Layer" field="canvas">
            <Node name="Node" field="nodeInfo" view="SceneContacts.ContactsNodeInfoModal"/>
            <Node name="Release" field="modalMultiRelease" view="SceneContacts.ContactsTreeMultiReleaseModal"/>
            <Node name="Skill" field="skillLevelUpModal" view="SceneContacts.ContactsSkillLevelUpModal"/>
            <Node name="Gained" field="skillLevelUp" view="SceneContacts.ContactsLevelUpSkillModal"/>
          </Node>
        </Template>
        """);

    public SkillDialogLayerTests()
    {
        var master = ResponseCache.MetaGetData = new MetaGetData.ResponseData();
        master.master_chara_card.list = [new() { card_id = Card, rarity = 4 }];
        CardDataManager.AllReset();
        CardDataManager.SetCard(new CharaCard { list = [new() { card_id = Card, skill_level = 1 }] });
        LauncherView.Create();
    }

    public override void Dispose()
    {
        ResponseCache.MetaGetData = null;
        CardDataManager.AllReset();
        base.Dispose();
    }

    [Theory]
    [InlineData(null)]
    [InlineData("Node")]
    [InlineData("Release")]
    public void ClosingTheSkillDialogLeavesTheLayerToTheDialogBeneath(string? beneath)
    {
        var hub = Templates.Instantiate<ContactsModalUI>("Test/SkillHub");
        hub.Init(null, null);
        var find = hub.SceneObject.Transform;
        var node = new CardTree.Tree { node_id = 5, need_skill_level = 2 };
        switch (beneath)
        {
            case "Node":
                hub.UnlockNode(Card, true, false, node, [node], null, null);
                break;
            case "Release":
                hub.OpenMultiReleaseModal(Card, [node], null, null);
                break;
        }

        Step();
        hub.OpenSkillLevelUpModal(Card, true, null);
        Step();
        Assert.True(hub.isActiveSkillLevelUp);

        LauncherView.Enable = false;
        BackButtonManager.backActions.Pop().Invoke();
        Step(5);

        Assert.False(hub.isActiveSkillLevelUp);
        Assert.Equal(beneath != null, hub.isActive);
        Assert.Equal(beneath == "Node", hub.isActiveNodeInfo);
        Assert.Equal(beneath == "Release", find.Find("Layer/Release")!.SceneObject.ActiveInHierarchy);
        Assert.Equal(beneath == null, LauncherView.Enable);
        if (beneath == null)
        {
            return;
        }

        // The dialog beneath closes as ever (the release by the back key), and it was the last of the tree's: the layer goes and the
        // launcher comes back.
        if (beneath == "Node")
        {
            AsStep(() => find.Find("Layer/Node")!.SceneObject.GetComponent<ContactsNodeInfoModal>()!.Close());
        }
        else
        {
            BackButtonManager.backActions.Pop().Invoke();
        }

        Step(30);
        Assert.False(find.Find($"Layer/{beneath}")!.SceneObject.ActiveInHierarchy);
        Assert.False(hub.isActive);
        Assert.True(LauncherView.Enable);
    }

    [Fact]
    public void ASkillGainedByCompositionGivesTheLauncherBackWhenItCloses()
    {
        var hub = Templates.Instantiate<ContactsModalUI>("Test/SkillHub");
        hub.Init(null, null);
        hub.SkillLevelUp(Card, true);
        Step();
        Assert.True(hub.SceneObject.Transform.Find("Layer/Gained")!.SceneObject.ActiveInHierarchy);

        LauncherView.Enable = false;
        BackButtonManager.backActions.Pop().Invoke();
        Step(30);

        Assert.False(hub.isActive);
        Assert.True(LauncherView.Enable);
    }
}
