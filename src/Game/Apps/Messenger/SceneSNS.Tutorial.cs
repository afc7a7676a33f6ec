using MIRLAK.Localize;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Tutorial;

namespace SNS;

// The guided opening passes through room 12: its chat read to the end, then its call placed from the chat. Each step waits for the
// messenger's own steps to say that the player has done what it asks, about the view where it is done: the top screen's list whose
// row is pressed, the room where the chat plays and whose phone is pressed, the header that leads back. A view that goes first can no
// longer give the step, which is then given up rather than waited for.
public sealed partial class SceneSNS
{
    private const float RowArrowOffsetY = -40;

    private static bool IsOpeningAt(TutorialStep step) => TutorialManager.IsTutorial(TutorialManager.prologueType, step);

    private History.HistoryBar? TutorialRow => topVC?.GetItemByRoomId(TutorialRoomId);

    private static void TouchOn(bool flag) => EngineUtil.EventSystemInstance.Enabled = flag;

    private static void PointAt(RectTransform? target, ArrowDir dir, float offsetY = 0)
    {
        TutorialManager.CreateArrowAndFilter(target, 0, offsetY);
        TutorialManager.arrowObj?.SetDir(dir);
        TutorialManager.arrowObj?.SetTarget(target, 0, offsetY);
    }

    /// <summary>Says each line, lighting what it speaks of, if anything: presses are off meanwhile, so what is lit only shows.</summary>
    private static IEnumerator Explain(params (string Key, RectTransform? Lit)[] lines)
    {
        var filter = TutorialManager.CreateFilter();
        if (TutorialManager.CreateMessage(null) is not { } message)
        {
            yield break;
        }

        foreach (var (key, lit) in lines)
        {
            filter?.SetUnmask(lit != null ? [lit] : []);
            yield return message.Say(LocalizeManager.Get(key));
        }

        yield return message.Close();
    }

    private IEnumerator ChatTutorial()
    {
        if (!IsOpeningAt(TutorialStep.Home1) || TutorialRow is not { } row || topVC is not { } list || roomObj is not { } room || header is not { } bar)
        {
            yield break;
        }

        NoticeWidManager.SetEnableNoticeToastImmediate(false);
        TouchOn(false);
        // The second line names Ambrose's chat, which it lights.
        yield return Explain(("TUTORIAL_MESSAGE_LINE_CHAT_0", null), ("TUTORIAL_MESSAGE_LINE_CHAT_1", row.TransTutorialMask));
        PointAt(row.TransTutorialMask, ArrowDir.TopRight, RowArrowOffsetY);
        yield return null;
        IsTutorialSelectable = true;
        TouchOn(true);
        yield return new WaitUntil(() => IsSelectHistory, list);
        TutorialManager.RemoveAll();
        yield return new WaitUntil(() => IsAdvEnd, room);
        PointAt(bar.TransTutorialMaskTitle, ArrowDir.TopLeft);
        IsTopScreen = false;
        yield return new WaitUntil(() => IsGoTop, bar);
        TouchOn(false);
        TutorialManager.RemoveAll();
        TutorialManager.SetTutorialStep(TutorialManager.prologueType, TutorialStep.LinePhone, false);
        yield return new WaitWhile(() => room != null && room.IsOpen);
    }

    private IEnumerator CallTutorial()
    {
        if (!IsOpeningAt(TutorialStep.LinePhone) || TutorialRow is not { } row || topVC is not { } list || roomObj is not { } room)
        {
            yield break;
        }

        IsSelectHistory = false;
        NoticeWidManager.SetEnableNoticeToastImmediate(false);
        TouchOn(false);
        yield return new WaitUntil(() => IsTopScreen, list);
        // Both lines speak of Ambrose's chat, waiting for a call: it is lit while they do.
        yield return Explain(("TUTORIAL_MESSAGE_LINE_PHONE_0", row.TransTutorialMask), ("TUTORIAL_MESSAGE_LINE_PHONE_1", row.TransTutorialMask));
        PointAt(row.TransTutorialMask, ArrowDir.TopRight, RowArrowOffsetY);
        yield return null;
        var opened = false;
        room.DidOpen = () => opened = true;
        IsTutorialSelectable = true;
        TouchOn(true);
        yield return new WaitUntil(() => IsSelectHistory, list);
        TouchOn(false);
        TutorialManager.RemoveAll();
        yield return new WaitUntil(() => opened || room == null);
        TouchOn(true);
        PointAt(room.TalkVC?.ButtonPhone?.RectTransform, ArrowDir.BottomRight);
        yield return new WaitUntil(() => IsSelectPhoneButton, room);
        TutorialManager.RemoveAll();
    }
}
