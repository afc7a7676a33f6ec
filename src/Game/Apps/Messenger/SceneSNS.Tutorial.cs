using MIRLAK.Localize;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Tutorial;

namespace SNS;

// The guided opening passes through room 12: its chat read to the end, then its call placed from the chat. Each step waits for the
// messenger's own steps to say that the player has done what it asks, so it goes with the messenger.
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
        if (!IsOpeningAt(TutorialStep.Home1) || TutorialRow is not { } row)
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
        yield return new WaitUntil(() => IsSelectHistory, this);
        TutorialManager.RemoveAll();
        yield return new WaitUntil(() => IsAdvEnd, this);
        PointAt(header?.TransTutorialMaskTitle, ArrowDir.TopLeft);
        IsTopScreen = false;
        yield return new WaitUntil(() => IsGoTop, this);
        TouchOn(false);
        TutorialManager.RemoveAll();
        TutorialManager.SetTutorialStep(TutorialManager.prologueType, TutorialStep.LinePhone, false);
        yield return new WaitWhile(() => roomObj != null && roomObj.IsOpen);
    }

    private IEnumerator CallTutorial()
    {
        if (!IsOpeningAt(TutorialStep.LinePhone) || TutorialRow is not { } row)
        {
            yield break;
        }

        IsSelectHistory = false;
        NoticeWidManager.SetEnableNoticeToastImmediate(false);
        TouchOn(false);
        yield return new WaitUntil(() => IsTopScreen, this);
        // Both lines speak of Ambrose's chat, waiting for a call: it is lit while they do.
        yield return Explain(("TUTORIAL_MESSAGE_LINE_PHONE_0", row.TransTutorialMask), ("TUTORIAL_MESSAGE_LINE_PHONE_1", row.TransTutorialMask));
        PointAt(row.TransTutorialMask, ArrowDir.TopRight, RowArrowOffsetY);
        yield return null;
        var opened = false;
        if (roomObj != null)
        {
            roomObj.DidOpen = () => opened = true;
        }

        IsTutorialSelectable = true;
        TouchOn(true);
        yield return new WaitUntil(() => IsSelectHistory, this);
        TouchOn(false);
        TutorialManager.RemoveAll();
        yield return new WaitUntil(() => opened || roomObj == null);
        TouchOn(true);
        PointAt(roomObj?.TalkVC?.ButtonPhone?.RectTransform, ArrowDir.BottomRight);
        yield return new WaitUntil(() => IsSelectPhoneButton, this);
        TutorialManager.RemoveAll();
    }
}
