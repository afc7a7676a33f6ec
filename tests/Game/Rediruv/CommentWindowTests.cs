/*
 * Checks the window in which a player picks words and posts them as a comment. A small template
 * supplies the layout, the master table lists four words and the store holds the owned ones. Init
 * takes the callback for posting, OnSelectWord adds or drops a pick, and InitList rebuilds the
 * list after a purchase; the tests read the outcome from SelectIds and from the word views.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using Rediruv;

namespace Hexmoor.Game.Tests.Rediruv;

public sealed class CommentWindowTests : EngineTest
{
    /// <summary>
    /// A static constructor registers the template once, before the first test needs it.
    /// </summary>
    static CommentWindowTests() => Templates.Add("""
        <Library>
          <Template path="Test/CommentPost" view="Rediruv.CommentPostWindow" size="700,800">
            <ScrollView field="m_scrollRect" content="@Content"><Node name="Content"/></ScrollView>
            <Node field="m_itemTemplate" name="Word" view="Rediruv.Word" active="false">
              <Label field="m_wordText"/><Label field="m_selectNo"/><Node field="m_selectObject"/><Node field="m_lockMark"/>
            </Node>
            <Label field="m_postText"/><Label field="m_nowSelectCountText"/>
          </Template>
        </Library>
        """);

    public CommentWindowTests()
    {
        ResponseCache.MetaGetData = new();
        // The last number sorts the words from the highest: Spooky! 90, Bravo! 50, Encore! 40,
        // Wisps! 10. Only words 1 and 2 are owned at first.
        ResponseCache.MetaGetData.master_tiktok_comment.list =
            [.. new[] { (1, "Bravo!", 50), (2, "Encore!", 40), (3, "Spooky!", 90), (4, "Wisps!", 10) }
                .Select(word => new MasterTiktokComment.List { tiktok_comment_id = word.Item1, message = word.Item2, sort_no = word.Item3 })];
        TiktokDataManager.Reset();
        TiktokDataManager.Set([new Tiktok.Comment { comment_id = 1 }, new Tiktok.Comment { comment_id = 2 }]);
    }

    [Fact]
    public void AChoiceIsHeldByTheWordsSoAPurchaseThatReordersTheListMarksTheSameWords()
    {
        var window = Templates.Instantiate<CommentPostWindow>("Test/CommentPost");
        string? posted = null;
        int[]? ids = null;
        window.Init(0, (text, words) => (posted, ids) = (text, words));
        window.OnSelectWord(Word(window, "Encore!"));
        window.OnSelectWord(Word(window, "Bravo!"));

        // The bought word sorts before both, so every view now shows another word than before.
        TiktokDataManager.BuyComment(3);
        window.InitList();

        // The ids follow the order of picking, not the order of the list.
        Assert.Equal([2, 1], window.SelectIds);
        Assert.Equal(["Encore!", "Bravo!"], Marked(window));
        window.OnPost();
        FrameLoop.Step();
        Assert.Equal("Encore! Bravo!", posted);
        Assert.Equal([2, 1], ids!);
    }

    [Fact]
    public void AThirdWordChangesNothingAndDroppingTheFirstRenumbersTheSecond()
    {
        // Word 3 is owned here, so the limit of two picks is what turns it away.
        TiktokDataManager.BuyComment(3);
        var window = Templates.Instantiate<CommentPostWindow>("Test/CommentPost");
        window.Init(0, null);
        window.OnSelectWord(Word(window, "Bravo!"));
        window.OnSelectWord(Word(window, "Encore!"));
        window.OnSelectWord(Word(window, "Spooky!"));
        Assert.Equal([1, 2], window.SelectIds);

        // Selecting a chosen word again drops it, and word 2 moves up to first place.
        window.OnSelectWord(Word(window, "Bravo!"));

        Assert.Equal([2], window.SelectIds);
        Assert.Equal("①", Text(Word(window, "Encore!"), "m_selectNo"));
    }

    [Fact]
    public void OwnedWordsComeFirstByTheirOrderFromTheHighestAndWordsThatCannotBeGotAreLeftOut()
    {
        var window = Templates.Instantiate<CommentPostWindow>("Test/CommentPost");
        window.Init(0, null);

        // Spooky! has the highest number but is not owned, so it has no active view.
        Assert.Equal(["Bravo!", "Encore!"], Words(window).Where(word => word.SceneObject.ActiveSelf).Select(word => word.Master!.message));
    }

    /// <summary>
    /// Inactive views are included and the callers filter them out; the sibling index gives the
    /// order of the list.
    /// </summary>
    private static IEnumerable<Word> Words(CommentPostWindow window) =>
        window.Transform.Find("m_scrollRect/Content")!.GetComponentsInChildren<Word>(includeInactive: true).OrderBy(word => word.Transform.GetSiblingIndex());

    private static Word Word(CommentPostWindow window, string message) =>
        Words(window).First(word => word.SceneObject.ActiveSelf && word.Master?.message == message);

    /// <summary>
    /// The marks are circled digits, so sorting by their text gives the order of picking.
    /// </summary>
    private static string[] Marked(CommentPostWindow window) =>
        [.. Words(window).Where(word => word.SceneObject.ActiveSelf && word.IsSelect).OrderBy(word => Text(word, "m_selectNo")).Select(word => word.Master!.message)];

    private static string Text(Word word, string path) => word.Transform.Find(path)!.GetComponent<Label>()!.Text;
}
