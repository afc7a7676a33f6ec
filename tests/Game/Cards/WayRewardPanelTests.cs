/*
 * Checks which single reward a release dialog names when several nodes are released in one go. The
 * constructor fills the static item master and the owned items, from which the panel takes its
 * titles. Each case turns a list of node kinds into nodes with rewards, passes them to the panel's
 * Set and reads back the labels. Exactly one of the template's "None" and "Reward" parts may be
 * active afterwards.
 */
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneContacts;

namespace Hexmoor.Game.Tests.Cards;

/// <summary>The reward that the release dialog of a whole way names, beside the items that it takes.</summary>
public sealed class WayRewardPanelTests : EngineTest
{
    private const int Tonic = 601;
    private const int Clover = 603;

    static WayRewardPanelTests() => Templates.Add("""
        <Template path="Test/WayReward" view="SceneContacts.ContentsObj">
          <Label field="textTitle"/>
          <Label field="textNoContents" name="None"/>
          <Node field="goContentsRoot" name="Reward">
            <Label field="textRewardKind" name="Kind"/>
            <Label field="textRewardName" name="Name"/>
            <RawImage field="imageMassIcon"/>
            <Node field="goPremium"/>
          </Node>
        </Template>
        """);

    public WayRewardPanelTests()
    {
        // The master list comes first, since it holds the titles that the expected text is built
        // from; the owned items refer to it by id.
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_item.list =
        [
            new() { item_id = Tonic, item_type = (int)ItemType.Exchange, title = "Throat Tonic" },
            new() { item_id = Clover, item_type = (int)ItemType.Exchange, title = "Clover" },
        ];
        ItemDataManager.Set(new() { list = [new() { id = Tonic, free_count = 1 }, new() { id = Clover, free_count = 1 }] });
    }

    /// <summary>
    /// Each row gives the node kinds, the item expected and its count, with item 0 for no reward.
    /// In [4, 2, 3] the Tonic of kind 4 is passed over, kind 2 gives nothing, and kind 3 supplies
    /// the two Clovers.
    /// </summary>
    public static TheoryData<int[], int, int> Ways => new()
    {
        // Tapped node first. A rank-up's own items are shown on its card: a reward farther on is the one named.
        { [4, 7], Clover, 2 },
        { [4, 2, 3], Clover, 2 },
        // A way whose only reward is the rank-up's still says that it gives something.
        { [4, 2], Tonic, 3 },
        { [7, 4], Clover, 2 },
        { [2, 2], 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void TheWayNamesTheRewardItGivesAndSaysNoneOnlyWhenItGivesNothing(int[] kinds, int item, int count)
    {
        // Kind 4 gives three Tonics, kinds 3 and 7 two Clovers. Other kinds have a null reward
        // list, not an empty one, so Set has to cope with null.
        var nodes = kinds.Select(kind => new CardTree.Tree
        {
            node_type = kind,
            reward = kind switch
            {
                4 => [new() { item_id = Tonic, get_count = 3 }],
                3 or 7 => [new() { item_id = Clover, get_count = 2 }],
                _ => null,
            },
        }).ToList();
        var panel = Templates.Instantiate<ContentsObj>("Test/WayReward");

        panel.Set(nodes);

        Assert.Equal(item == 0, panel.Transform.Find("None")!.SceneObject.ActiveSelf);
        Assert.Equal(item != 0, panel.Transform.Find("Reward")!.SceneObject.ActiveSelf);
        if (item != 0)
        {
            var title = item == Tonic ? "Throat Tonic" : "Clover";
            // The expected text is built from the same localized format that the game uses, so
            // rewording it doesn't break the test, while a wrong title or count does.
            Assert.Equal(string.Format(LocalizeManager.Get("CONTACTS_MULTIRELEASEMODAL_REWARD_ITEM"), title, count), Text(panel, "Reward/Name"));
            Assert.Equal(LocalizeManager.Get("PICKUP_REWARD_TITLE_ITEM"), Text(panel, "Reward/Kind"));
        }
    }

    /// <summary>
    /// The path follows the name attributes in the template; a renamed node makes this throw.
    /// </summary>
    private static string Text(ContentsObj panel, string path) => panel.Transform.Find(path)!.GetComponent<Label>()!.Text;
}
