/*
 * Runs the tree view inside a 400-wide window, with frames stepped by hand, to check where it
 * scrolls and that a tutorial lesson without a target ends. Row makes matching tree data and
 * layout, Open puts them into a view from the template, and Edges and Place measure the result in
 * world coordinates. Card data, tutorial state and tree options are static, so the constructor
 * prepares them before a view opens and Dispose clears them.
 */
using Hexmoor.Game.Tests.Foundation;
using System.Numerics;
using EngineUtil;
using MIRLAK;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneContacts;
using MIRLAK.Tutorial;
using NodeType = MIRLAK.SceneContacts.EnhanceTreeOption.NodeType;
using UnlockStatus = MIRLAK.SceneContacts.EnhanceTreeOption.UnlockStatus;

namespace Hexmoor.Game.Tests.Cards;

/// <summary>The tree in a narrow window: the picture change finds its node by number, and the opening's lesson never waits for a node.</summary>
public sealed class TreeViewTests : FrameworkTest
{
    private const int Card = 10885;
    /// <summary>
    /// Wider than the 400 of the window, so the middles of two neighbouring nodes can't both be
    /// inside it, and scrolling to the wrong node is noticed.
    /// </summary>
    private const float Spacing = 600;

    /// <summary>
    /// The node and line prefabs lie under an inactive parent, so they serve as patterns without
    /// being shown themselves. The second template is the lesson's dim, found by its path. Tests
    /// look up "Window" and "Header/Back" by name.
    /// </summary>
    static TreeViewTests() => Templates.Add("""
        <Library>
          <Template path="Test/Tree" with="Canvas">
            <Node name="Tree" view="SceneContacts.EnhanceTreeUI">
              <HitArea name="Window" field="scrollRootObj" left="0" top="0" size="400,300" anchor="top-left" with="RectMask">
                <Shape field="scroll" with="ScrollView" color="clear" horizontal="true" vertical="false" content="@Nodes">
                  <Node name="Nodes" field="iconRootObj" left="0" width="100" pivot="0,0.5"/>
                </Shape>
              </HitArea>
              <Node name="Header" left="0" top="400" size="80,40" anchor="top-left">
                <HitArea name="Back" size="40,40" with="PushButton"/>
              </Node>
              <Node active="false" size="0">
                <Node name="TreeNode" field="nodePrefab" view="SceneContacts.EnhanceNode" size="0" anchor="left">
                  <Node field="pos" size="120,150" pivot="0.5,0.5" anchor="top-left">
                    <Node field="tutorialRect" top="0" size="104,104"/>
                    <HitArea field="button" with="PushButton"/>
                  </Node>
                </Node>
                <Node name="TreeLine" field="linePrefab" view="SceneContacts.EnhanceTreeRoute" size="0" anchor="left">
                  <Node field="rootObj" size="0,8" pivot="0,0.5" anchor="top-left"/>
                </Node>
              </Node>
            </Node>
          </Template>
          <Template path="Tutorial/Attention_Tutorial" as="Canvas" view="Tutorial.Filter">
            <CutoutCover name="Dim" field="raycastFilter eventTrigger" with="PointerRelay"/>
            <Node name="Hole" field="unmaskTemplate" view="Unmask"/>
          </Template>
        </Library>
        """);

    /// <summary>
    /// Static state is put back to a known start first. The master entry and the owned card share
    /// the same card_id, which joins them; the owned card's own id is 1, and Open asks for it by
    /// that.
    /// </summary>
    public TreeViewTests()
    {
        TutorialManager.Reset();
        (EnhanceTreeOption.collectionId, EnhanceTreeOption.isGoNode, EnhanceTreeOption.isGoNodeOnly) = (0, false, false);
        var master = ResponseCache.MetaGetData = new MIRLAK.Network.Api.MetaGetData.ResponseData();
        master.master_chara_card.list = [new() { card_id = Card, rarity = 4 }];
        CardDataManager.AllReset();
        CardDataManager.SetCard(new CharaCard { list = [new() { id = 1, card_id = Card, level = 1 }] });
    }

    /// <summary>
    /// Clears what a lesson or a view may have left in static state, since a later test in the same
    /// process would otherwise start with it. The base class is disposed last, after the tutorial
    /// objects are removed.
    /// </summary>
    public override void Dispose()
    {
        TutorialManager.RemoveAll();
        TutorialManager.Reset();
        (EnhanceTreeOption.collectionId, EnhanceTreeOption.isGoNode, EnhanceTreeOption.isGoNodeOnly) = (0, false, false);
        CardDataManager.AllReset();
        ResponseCache.MetaGetData = null;
        BackButtonManager.BackStop = false;
        base.Dispose();
    }

    /// <summary>A row of nodes numbered from 1, a window-width and a half apart, each after the one before.</summary>
    private static (CardTree tree, List<EnhanceTreeCsvManager.EnhanceTreePosData> layout) Row(params CardTree.Tree[] nodes)
    {
        // The position follows the node's number, not its place in the argument list: node 3
        // stands at 1200 with 2 as its predecessor, wherever it is listed. Node 1 has no
        // predecessor columns.
        var lines = nodes.Select(node => node.node_no == 1 ? "1\tn1\t0\t0" : $"{node.node_no}\tn\t{(node.node_no - 1) * Spacing}\t0\t{node.node_no - 1}\tp");
        var layout = EnhanceTreeCsvManager.Parse(string.Join("\n", ["header", .. lines]), out _);
        return (new CardTree { card_id = Card, is_open = 1, tree = nodes }, layout);
    }

    /// <summary>
    /// The node_id is kept apart from node_no, 903 against 3, so a lookup that mixes them up finds
    /// nothing.
    /// </summary>
    private static CardTree.Tree Node(int no, NodeType type = NodeType.enhance, int status = (int)UnlockStatus.unreleseable, int skill = 0) =>
        new() { node_id = 900 + no, node_no = no, node_type = (int)type, unlock_status = status, need_skill_level = skill };

    /// <summary>
    /// Steps one frame before Init and two after it, so that a caller gets a view whose first
    /// frames have already run. The view is searched for among inactive objects as well.
    /// </summary>
    private static EnhanceTreeUI Open(CardTree tree, List<EnhanceTreeCsvManager.EnhanceTreePosData> layout)
    {
        var view = Templates.Instantiate("Test/Tree").GetComponentInChildren<EnhanceTreeUI>(includeInactive: true)!;
        Step();
        view.Init(CardDataManager.GetCharaCardByID(1)!, tree, layout, null);
        Step(2);
        return view;
    }

    /// <summary>
    /// Takes the smallest and largest x, so the order in which the corners come doesn't matter. The
    /// span is copied to an array because LINQ can't enumerate a span.
    /// </summary>
    private static (float left, float right) Edges(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners.ToArray().Min(corner => corner.X), corners.ToArray().Max(corner => corner.X));
    }

    /// <summary>
    /// Single makes the test fail if the number is missing or occurs twice, rather than measuring
    /// some other node.
    /// </summary>
    private static RectTransform Place(EnhanceTreeUI view, int nodeNo) =>
        view.SceneObject.GetComponentsInChildren<EnhanceNode>(includeInactive: true).Single(node => node.nodeNo == nodeNo).GetPos()!;

    /// <summary>
    /// In the reversed list node 2 stands at index 3, so a view that took the number for an index,
    /// or the index for a number, would scroll elsewhere. The last case puts the target at the
    /// right end of the row.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, 3)]
    [InlineData(new[] { 5, 4, 3, 2, 1 }, 2)]
    [InlineData(new[] { 1, 2, 3, 4 }, 4)]
    public void ThePictureChangeScrollsToTheBloomingNodeWhereverItStandsInTheList(int[] order, int blooming)
    {
        // The blooming check comes first; otherwise node 1 becomes the released start and the rest
        // plain enhance nodes.
        var (tree, layout) = Row([.. order.Select(no => no == blooming ? Node(no, NodeType.blooming) : no == 1 ? Node(no, NodeType.start, 2) : Node(no))]);
        var view = Open(tree, layout);

        view.selectKaikaNode();
        Step(3);

        var window = Edges(view.SceneObject.Transform.Find("Window") as RectTransform ?? throw new InvalidOperationException());
        var (left, right) = Edges(Place(view, blooming));
        var middle = (left + right) / 2;
        // Asks only that the node's middle be in view, not that it be centred, which a node at the
        // end of the row may not allow.
        Assert.InRange(middle, window.left, window.right);
    }

    [Fact]
    public void WithoutANodeToShowTheOpeningsTreeLessonEndsAndTakesItsDimDown()
    {
        // The step is set before the view opens, so the lesson is pending when the view starts.
        // The row holds a start and two enhance nodes and no blooming one.
        TutorialManager.SetTutorialStep(TutorialManager.prologueType, TutorialStep.CardLvUp, bRequest: false);
        var (tree, layout) = Row(Node(1, NodeType.start, 2), Node(2), Node(3));
        var view = Open(tree, layout);

        // The template doesn't bind this field, so the test assigns the button by hand before the
        // frames in which the lesson runs.
        view.headerBackBtn = view.SceneObject.Transform.Find("Header/Back") as RectTransform;
        Step(90);

        // The dim may be gone or just hidden; either will do. Input must be enabled as well,
        // because a lesson that ended with it off would leave the screen dead to touch.
        Assert.True(TutorialManager.filterObj == null || !TutorialManager.filterObj.SceneObject.ActiveInHierarchy);
        Assert.True(EventSystemInstance.Enabled);
    }
}
