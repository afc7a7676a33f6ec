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
        Assert.Empty(EnhanceTreeCsvManager.Parse(Header + "\r\n", out var rejected));
        Assert.Equal(0, rejected);
        Assert.Empty(EnhanceTreeCsvManager.Parse("", out _));
    }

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
