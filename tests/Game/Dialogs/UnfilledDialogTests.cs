/*
 * Makes each dialog fail while it is being filled, and checks that it removes itself and that its
 * opener is answered. Most tests break a text through UseTexts, whose placeholder {3} has no
 * argument, so formatting throws a FormatException; the banner instead lacks its parts. After some
 * steps the tests look at the dialog, the callback and the errors taken from the log. Openers that
 * wait in a routine are run through StartOpener, which tells whether the wait ended.
 */
using System.Reflection;
using EngineUtil.Scene;
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Friend;
using MIRLAK.Friend.Modal;
using MIRLAK.Gacha;
using MIRLAK.Data;
using MIRLAK.Gacha.Modal;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.UI;
using PopupData = MIRLAK.Data.PopupDataManager.PopupData;

namespace Hexmoor.Game.Tests.Dialogs;

// A dialog that its opener cannot fill goes at once, answered as a close or a cancel, instead of staying up with nothing to press
// while its opener waits for it.
public sealed class UnfilledDialogTests : FrameworkTest
{
    public override void Dispose()
    {
        // The text table and the cached responses are static and would otherwise carry over into
        // the next test.
        LocalizeManager.Unload();
        ResponseCache.UserGetFriendList = null;
        ResponseCache.MetaGetData = null;
        base.Dispose();
    }

    [Fact]
    public void A_delete_question_that_cannot_be_filled_goes_and_is_answered_as_not_deleted()
    {
        // A translation whose placeholder has no value, as a text table from the server may have.
        UseTexts(("FRIEND_MODAL_DELETE_LEVEL", "Lv. {3}"));
        ResponseCache.UserGetFriendList = new() { friend = new() { list = [new() { id = 7, level = 12, name = "Ada" }] } };
        // The template is itself a ModalFriendDelete in the scene, so the search below must leave
        // it out and look only for copies.
        var template = new SceneObject("FriendDelete").AddComponent<ModalFriendDelete>();
        bool? deleted = null;

        new FriendDeleteController().Delete(7, template.SceneObject, answer => deleted = answer);
        Step(5);

        // A null fails here as well, so this also proves that an answer came.
        Assert.False(deleted);
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<ModalFriendDelete>(), dialog => dialog != template);
        Assert.Contains(TakeErrors(), error => error.Contains("FormatException", StringComparison.Ordinal));
    }

    [Fact]
    public void A_banner_that_cannot_be_filled_goes_and_its_opener_goes_on()
    {
        // Made without its parts: the close button that every banner shows is missing.
        var banner = new SceneObject("Banner").AddComponent<ModalBanner>();
        var ended = false;
        StartOpener(Show(banner, () => banner.Init(new PopupData(new Popup.List { id = 3 }), null, false)), () => ended = true);
        Step(5);

        // The engine's == counts a destroyed object as null, although the variable still holds a
        // reference.
        Assert.True(banner == null);
        Assert.True(ended);
        Assert.NotEmpty(TakeErrors());
    }

    /// <summary>
    /// When Init is never called the list still closes, but it has no callback to call and logs no
    /// FormatException.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_card_list_that_cannot_be_filled_or_never_is_closes_and_calls_its_opener_back(bool isFilled)
    {
        UseTexts(("GACHA_MODAL_CARDLIST_TITLE", "{0} {3}"));
        var list = new SceneObject("CardList").AddComponent<ModalCardList>();
        var closed = false;
        if (isFilled)
        {
            list.Init(new SceneObject("Gacha").AddComponent<GachaViewController>(), () => closed = true);
        }

        Step(5);

        Assert.True(list == null);
        Assert.Equal(isFilled, closed);
        Assert.Equal(isFilled, TakeErrors().Any(error => error.Contains("FormatException", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_card_fragment_dialog_that_cannot_be_filled_goes_and_is_answered_as_a_close(bool isComposite)
    {
        UseTexts(("GACHA_MODAL_CARDPARTS_PROGRESS", "{0} / {3}"));
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_fragment.list = [new() { item_id = 5, card_id = 1, need_num = 10 }];
        var fragment = new CardDataManager.CardFragmentData(new() { item_id = 5, have_num = 3 });
        // A count rather than a flag, so that a close answered twice fails the test.
        var closed = 0;

        var dialog = isComposite
            ? ModalManager.OpenCompositeCardPartsDetail(fragment, () => closed++, null)
            : ModalManager.OpenCardPartsDetail(fragment, () => closed++, false);
        Step(30);

        // The cast compares the plain reference: the opener did return a dialog, and the next line
        // shows that it has since been destroyed.
        Assert.NotNull((object?)dialog);
        Assert.True(dialog == null);
        Assert.Equal(1, closed);
        Assert.Contains(TakeErrors(), error => error.Contains("FormatException", StringComparison.Ordinal));
    }

    [Fact]
    public void A_ticket_question_that_cannot_be_written_goes_and_is_answered_as_declined()
    {
        UseTexts(("LINE_MODALUSETICKET_TEXT", "Use {0} on {3}?"));
        var question = EngineObject.Instantiate(Templates.Find("Quest/Modal_Review")!).GetComponent<ModalReview>()!;
        // Every answer is collected, so an "ok" beside the "declined", or a second "declined",
        // would show.
        var (answers, ended) = (new List<string>(), false);
        StartOpener(question.OpenForInviteTicket(() => answers.Add("ok"), () => answers.Add("declined"), "Gold ticket"), () => ended = true);
        Step(30);

        Assert.Equal(["declined"], answers);
        Assert.True(ended);
        Assert.True(question == null);
        Assert.Contains(TakeErrors(), error => error.Contains("FormatException", StringComparison.Ordinal));
    }

    // The opener's own wait, as the popups' is: it ends when the dialog has gone.
    private static IEnumerator Show(Component dialog, Action init)
    {
        // Runs only once the routine is advanced. If filling has already removed the dialog, the
        // wait below ends at its first check.
        init();
        yield return new WaitWhile(() => dialog != null);
    }

    /// <summary>
    /// Runs the opener to its end and only then calls onEnd, so a flag set there stays false for as
    /// long as the opener is still waiting.
    /// </summary>
    private static void StartOpener(IEnumerator opener, Action onEnd)
    {
        IEnumerator Run()
        {
            yield return opener;
            onEnd();
        }

        SceneManager.StartRoutineByInstance(Run());
    }

    /// <summary>
    /// Replaces the whole text table with the given pairs, so a test has no other texts. Keys and
    /// texts are matched by position in two lists.
    /// </summary>
    private static void UseTexts(params (string Key, string Text)[] texts)
    {
        var table = new LocalizeData { keys = [.. texts.Select(text => text.Key)] };
        table.values["English"] = new LocalizeData.LangData { data = [.. texts.Select(text => text.Text)] };
        // The instance and its field are not public and are reached by name, so renaming either
        // breaks these tests at run time, not when they are built.
        var instance = typeof(Singleton<LocalizeManager>).GetProperty("Instance", BindingFlags.Static | BindingFlags.NonPublic)!.GetValue(null)!;
        typeof(LocalizeManager).GetField("data", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(instance, table);
    }
}
