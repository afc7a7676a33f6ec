using MIRLAK.Network;
using EngineUtil;
using MIRLAK.Localize;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Tutorial;

namespace MIRLAK.SceneCardStory;

/// <summary>The walkthrough of the first visit: the tabs, a card's detail and its stories, and the grid. It is recorded only at its end.</summary>
public partial class SceneCardStory
{
    private const float TutorialPause = 0.5f;

    /// <summary>How far a slanted tutorial hand, in its tap motion, reaches up and aside from its tip.</summary>
    private const float HandReach = 130;

    public IEnumerator ExecTutorial()
    {
        key?.SetButtonEnable(false);
        var toasts = NoticeWidManager.EnableNoticeToast;
        NoticeWidManager.EnableNoticeToast = false;
        EventSystemInstance.Enabled = false;
        topVC?.SetScrollable(false);
        TutorialManager.CreateFilter();
        var message = TutorialManager.CreateMessage(null);
        yield return Pages(message, 0);
        yield return CloseMessage(message);

        TutorialManager.CreateFilter(topVC?.GetTitleUpRt());
        yield return Pages(message, 1);
        yield return CloseMessage(message);

        TutorialManager.CreateFilter(tabWindow?.GetScrollTopRt());
        yield return Pages(message, 2);
        yield return CloseMessage(message);

        yield return ChooseTab();

        TutorialManager.CreateFilter();
        message = TutorialManager.CreateMessage(null);
        yield return Pages(message, 3);
        yield return CloseMessage(message);

        yield return OpenADetail();
        yield return ExplainDetail();
        yield return CloseTheDetail();
        yield return ExplainGrid();

        TutorialManager.RemoveAll();
        EventSystemInstance.Enabled = true;
        NoticeWidManager.EnableNoticeToast = toasts;
        topVC?.SetScrollable(true);
        tabWindow?.SetScroll(true);
        key?.SetButtonEnable(true);
        if (header != null)
        {
            header.SetTop();
            header.OnPrevApp = SetReturnPrevApp;
        }

        TutorialManager.SetTutorialStep(TutorialType.Roduzovev, TutorialStep.End, bRequest: true);
    }

    /// <summary>The pages whose keys begin with the set's pattern, in the text order of the keys.</summary>
    private static IEnumerator Pages(Message? message, int set)
    {
        var keys = LocalizeManager.GetKeys($"^TUTORIAL_MESSAGE_CARDSTORY_{set}_").OrderBy(key => key, StringComparer.Ordinal).ToList();
        foreach (var key in keys)
        {
            yield return Page(message, key);
        }
    }

    private static IEnumerator Page(Message? message, string key)
    {
        if (message != null)
        {
            yield return message.Open(LocalizeManager.Get(key));
            yield return message.WaitTap();
        }
    }

    private static IEnumerator CloseMessage(Message? message)
    {
        if (message != null)
        {
            yield return message.Close();
        }
    }

    private IEnumerator ChooseTab()
    {
        TutorialManager.CreateArrowAndFilter(topVC?.GetCharacter2TabRt());
        TutorialManager.arrowObj?.SetDir(ArrowDir.TopLeft);
        var changed = false;
        topVC?.OnChangeTab = () => changed = true;
        EventSystemInstance.Enabled = true;
        // Each step waits for the view that answers it, and goes on if that view is gone.
        while (!changed && topVC != null)
        {
            yield return null;
        }

        topVC?.OnChangeTab = null;
        EventSystemInstance.Enabled = false;
        TutorialManager.RemoveAll();
        yield return new WaitForSeconds(TutorialPause);
    }

    private IEnumerator OpenADetail()
    {
        var target = tabWindow?.GetLeftUpRt();

        // From the tile's top right corner the hand would reach up over the tab bar and the chosen tab's name: its tip goes as far into
        // the tile as the hand needs to lie within that corner of it (no further than the tile's middle), clear of the face in its
        // middle.
        var inset = target == null ? 0 : Math.Min(HandReach, Math.Min(target.Width, target.Height) / 2);
        TutorialManager.CreateArrowAndFilter(target, -inset, -inset);
        TutorialManager.arrowObj?.SetDir(ArrowDir.BottomLeft);
        if (target != null && TutorialManager.filterObj?.Unmasks.FirstOrDefault() is { } hole)
        {
            var half = target.Width / 2;
            hole.Transform.LocalPosition += new Vector3(half, -half, 0);
        }

        // The step asks for the card itself: the heart in its corner, inside the light, stays shut until the card is pressed.
        var hearts = target?.GetComponentsInChildren<Toggle>().Where(heart => heart.Interactable).ToList() ?? [];
        hearts.ForEach(heart => heart.Interactable = false);
        var (moved, opened) = (false, false);
        void Moved(Data.CardData? card) => moved = true;
        tabWindow?.SetScroll(false);
        if (tabWindow != null)
        {
            tabWindow.OnSelectCard += Moved;
        }

        topVC?.DidOpenDetail = () => opened = true;
        EventSystemInstance.Enabled = true;
        while (!moved && tabWindow != null)
        {
            yield return null;
        }

        if (tabWindow != null)
        {
            tabWindow.OnSelectCard -= Moved;
        }

        hearts.Where(heart => heart != null).ToList().ForEach(heart => heart.Interactable = true);
        EventSystemInstance.Enabled = false;
        TutorialManager.RemoveAll();
        while (!opened && topVC != null)
        {
            yield return null;
        }
    }

    private IEnumerator ExplainDetail()
    {
        topVC?.DidOpenDetail = null;
        TutorialManager.CreateFilter();
        var message = TutorialManager.CreateMessage(null);
        message?.SetPos((int)Message.Position.Bottom);
        yield return Page(message, "TUTORIAL_MESSAGE_CARDSTORY_4_0");
        EventSystemInstance.Enabled = false;
        TutorialManager.CreateFilter(topVC?.GetFirstMoreRt());
        yield return Page(message, "TUTORIAL_MESSAGE_CARDSTORY_4_1");
        yield return CloseMessage(message);
    }

    private IEnumerator CloseTheDetail()
    {
        TutorialManager.CreateArrowAndFilter(header?.TransBackScreen);
        TutorialManager.arrowObj?.SetDir(ArrowDir.TopLeft);
        EventSystemInstance.Enabled = true;
        var closing = false;
        topVC?.WillCloseDetail = () => closing = true;
        while (!closing && topVC != null)
        {
            yield return null;
        }

        topVC?.WillCloseDetail = null;
        EventSystemInstance.Enabled = false;
        TutorialManager.RemoveAll();
        while (topVC != null && topVC.IsOpenDetail)
        {
            yield return null;
        }
    }

    private IEnumerator ExplainGrid()
    {
        EventSystemInstance.Enabled = false;
        TutorialManager.CreateFilter(topVC?.GetFirstGroup() ?? []);
        var message = TutorialManager.CreateMessage(null);
        message?.SetPos((int)Message.Position.Top);
        yield return Pages(message, 5);
        TutorialManager.CreateFilter();
        message?.SetPos((int)Message.Position.Center);
        yield return Pages(message, 6);
        yield return CloseMessage(message);
    }
}
