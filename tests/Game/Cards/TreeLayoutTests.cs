/*
 * Checks the rules behind the card tree by calling static methods on plain data, with no scene.
 * The first class covers reading the tab-separated layout and picking the tree that belongs to a
 * card. The second feeds a parsed layout and hand-made nodes to the path, cost and scroll
 * calculations, so a break in the parser can make those tests fail too.
 */
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneContacts;

namespace Hexmoor.Game.Tests.Cards;

public sealed class TreeLayoutTests
{
    private const string Header = "id\tname\tx\ty\tpre1\tname1\tpre2\tname2\tpre3\tname3\ticon\tlock";

    [Fact]
    public void AHeaderAloneGivesNoRows()
    {
        // The line break after the header leaves nothing to read and isn't counted as a rejected
        // line.
        Assert.Empty(EnhanceTreeCsvManager.Parse(Header + "\r\n", out var rejected));
        Assert.Equal(0, rejected);
        Assert.Empty(EnhanceTreeCsvManager.Parse("", out _));
    }

    /// <summary>
    /// Id, name and both coordinates are enough for a row. A predecessor counts only when its name
    /// column is there too, so a trailing 7 or 9 is dropped; -1 means none, and a row may name
    /// itself. Columns past the last are ignored, and only the exact spelling "True" sets the lock.
    /// </summary>
    [Theory]
    [InlineData("1\tstart\t10\t20", new int[0], "", false)]
    [InlineData("1\tstart\t10\t20\t7", new int[0], "", false)]
    [InlineData("2\tb\t10\t20\t1\ta\t9", new[] { 1 }, "", false)]
    [InlineData("3\tc\t1.5\t2\t-1\t\t3\tc\t-1\t", new[] { 3 }, "", false)]
    [InlineData("4\td\t0\t0\t1\ta\t2\tb\t3\tc\ticon\tTrue\textra", new[] { 1, 2, 3 }, "icon", true)]
    [InlineData("5\te\t0\t0\t-1\t\t-1\t\t-1\t\ticon\ttrue", new int[0], "icon", false)]
    [InlineData("6\tf\t0\t0\t-1\t\t-1\t\t-1\t\ticon\tTRUE", new int[0], "icon", false)]
    public void ALineGivesItsPlaceItsPredecessorsAndItsFlags(string line, int[] predecessors, string icon, bool locked)
    {
        var row = Assert.Single(EnhanceTreeCsvManager.Parse(Header + "\n" + line, out _));
        Assert.Equal(predecessors, row.pres.Select(pre => pre.Id));
        Assert.Equal(icon, row.iconName);
        Assert.Equal(locked, row.lockMass);
    }

    [Fact]
    public void RejectedLinesAreCountedAndTheRestAreRead()
    {
        // A lone carriage return also ends a line. The four rejected are the blank line, the x
        // that isn't a number, the id that isn't one, and the line without a second coordinate.
        var text = string.Join("\r", Header, "1\ta\t0\t0", "", "2\tb\tleft\t0", "x\tc\t0\t0", "3\td\t4\t5", "4\te\t6");
        var rows = EnhanceTreeCsvManager.Parse(text, out var rejected);
        Assert.Equal([1, 3], rows.Select(row => row.Id));
        Assert.Equal(4, rejected);
        Assert.Equal((4f, 5f), (rows[1].x, rows[1].y));
    }

    [Fact]
    public void OnlyThisCardsTreeIsTaken()
    {
        var answer = new CardGetTree.ResponseData { card_tree = new CardTree { card_id = 10885, is_open = 1 } };
        Assert.Same(answer.card_tree, EnhanceTreeOption.TreeOf(answer, 10885));
        Assert.Null(EnhanceTreeOption.TreeOf(answer, 1001));
        Assert.Null(EnhanceTreeOption.TreeOf(null, 10885));
    }
}

public sealed class TreeRuleTests
{
    /// <summary>
    /// Node 1 leads to 2, which forks to 3 and 4; both meet again in 5, which leads to 6. Node 6
    /// also names itself, so a walk that didn't remember its visits would never end.
    /// </summary>
    private static readonly List<EnhanceTreeCsvManager.EnhanceTreePosData> layout = EnhanceTreeCsvManager.Parse(
        string.Join("\n", "h", "1\ta\t0\t0", "2\tb\t1\t0\t1\ta", "3\tc\t2\t0\t2\tb", "4\td\t2\t1\t2\tb", "5\te\t3\t0\t3\tc\t4\td", "6\tf\t4\t0\t6\tf\t5\te"), out _);

    private static CardTree.Tree Node(int no, int status, int money = 0, int level = 0, params (int item, int count)[] costs) => new()
    {
        node_no = no,
        unlock_status = status,
        money = money,
        need_level = level,
        cost = [.. costs.Select(cost => new CardTree.Tree.Cost { item_id = cost.item, need_count = cost.count })],
    };

    [Fact]
    public void TheWayToANodeStopsAtReleasedNodesAndVisitsEachOnce()
    {
        CardTree.Tree[] tree = [Node(1, 2), Node(2, 2), Node(3, 3), Node(4, 3), Node(5, 3), Node(6, 3)];
        // Nodes 1 and 2 have status 2, released, so the walk from 5 takes 3 and 4 and stops before
        // 2. Starting on a released node gives nothing.
        Assert.Equal([5, 3, 4], EnhanceTreeUI.GetAllNode(5, tree, layout).Select(node => node.node_no));
        Assert.Equal([6, 5, 3, 4], EnhanceTreeUI.GetAllNode(6, tree, layout).Select(node => node.node_no));
        Assert.Empty(EnhanceTreeUI.GetAllNode(2, tree, layout));
    }

    [Fact]
    public void CostsAreSummedByItemAndCoinsRoundedUpAtTheRate()
    {
        // The released node 2 adds nothing, neither its level 30 nor its 1000 coins. The rate is a
        // percentage: 101 at 90 is 90.9, rounded up to 91, and 50 gives 45. The level is the
        // highest needed, 7, not a sum.
        CardTree.Tree[] nodes = [Node(3, 3, 101, 4, (601, 2)), Node(4, 3, 50, 7, (601, 1), (603, 1)), Node(2, 2, 1000, 30, (601, 9))];
        EnhanceTreeUI.GetAllCosts(nodes, 90, out var costs, out var level, out var skill, out var gold);
        Assert.Equal([(601, 3), (603, 1)], costs.Select(cost => (cost.item_id, cost.need_count)));
        Assert.Equal((7, 0, 91 + 45), (level, skill, gold));
        // Summing must not write into the nodes' own cost entries: item 601 comes to 3 in total
        // while the first node still asks for 2.
        Assert.Equal(2, nodes[0].cost![0].need_count);
    }

    /// <summary>
    /// In the last case the target's middle is 250, less half the window is 200, and that is
    /// divided by 420, which is 20 more than the width less the window. The first two would fall
    /// outside 0 to 1 and are held at the ends.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 500, 10, 30, 0)]
    [InlineData(100, 0, 500, 470, 490, 1)]
    [InlineData(100, 0, 500, 240, 260, 200f / 420)]
    public void AScrollCentresItsTargetWithinTheEnds(float window, float left, float width, float targetLeft, float targetRight, float position) =>
        Assert.Equal(position, EnhanceTreeUI.ScrollPosition(window, left, width, targetLeft, targetRight), 3);
}
