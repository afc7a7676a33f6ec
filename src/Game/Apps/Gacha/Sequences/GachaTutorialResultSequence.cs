using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Localize;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Tutorial;
using MIRLAK.Util.Sequence;

namespace MIRLAK.SceneGacha.Sequence;

/// <summary>The draw lesson's second half: the result closed, three more lines, and the way home, where the lesson is reported done.</summary>
public sealed class GachaTutorialResultSequence : SequenceBase<SceneGacha>
{
    private static readonly string[] Lines = ["TUTORIAL_MESSAGE_23_13_0", "TUTORIAL_MESSAGE_23_13_1", "TUTORIAL_MESSAGE_23_13_2"];

    private Filter? filter;
    private Arrow? arrow;
    private Message? message;

    public override IEnumerator Execute()
    {
        NoticeWidManager.EnableNoticeToast = false;
        NoticeWidManager.SetEnableNoticeToastImmediate(false);
        EventSystemInstance.Enabled = false;
        if (scene.ResultTop is { } result)
        {
            yield return result.Enter();
            EventSystemInstance.Enabled = true;
            var closed = false;
            result.onOkTutorial = () => closed = true;
            yield return new WaitUntil(() => closed, result);
            yield return new WaitWhile(() => result.IsOpen);
        }

        // The page comes back whole before the guide speaks over it: its header, and the buttons under the guide's words, which
        // stand in the middle, clear of both.
        if (scene.Header is { } header)
        {
            yield return header.HeaderIn();
        }

        EventSystemInstance.Enabled = true;
        filter = TutorialManager.CreateFilter();
        message = TutorialManager.CreateMessage(null);
        message?.Pos = Message.Position.Center;
        KeepClear();
        foreach (var line in Lines)
        {
            if (message != null)
            {
                yield return message.Open(LocalizeManager.Get(line));
                yield return message.WaitTap();
            }
        }

        EventSystemInstance.Enabled = false;
        if (message != null)
        {
            yield return message.Close();
        }

        var home = scene.Header?.ButtonHome?.RectTransform;
        filter?.SetUnmask(home);
        UIBase.SetActive(filter, true);
        arrow = TutorialManager.CreateArrow(filter?.Transform);
        if (arrow != null)
        {
            arrow.SetDir(ArrowDir.TopRight);
            arrow.SetTarget(home, 0, 0);
            UIBase.SetActive(arrow, true);
        }

        if (message != null)
        {
            message.Transform.SetParent(filter?.Transform, true);
            KeepClear();
            yield return message.Open(LocalizeManager.Get("TUTORIAL_MESSAGE_23_13_3"));
            yield return message.WaitTap();
        }

        EventSystemInstance.Enabled = true;
        var pressed = false;
        if (scene.Header is { } withHome)
        {
            // The press also leaves the app, so the lesson is reported done within it.
            withHome.onHomeTutorial = () =>
            {
                pressed = true;
                TutorialManager.SetTutorialStep(TutorialManager.prologueType, TutorialStep.Home3, true);
            };
            message?.PassTapTo(withHome.ButtonHome);
            yield return new WaitUntil(() => pressed, withHome);
        }
        UIBase.SetActive(filter, false);
        UIBase.SetActive(arrow, false);
        UIBase.SetActive(message, false);
    }

    /// <summary>The window keeps off the audition's name and words, the ten-draw and the cards' button, which its words speak of; closing lets go of that.</summary>
    private void KeepClear()
    {
        message?.KeepClearOf([.. GachaTutorialMainSequence.Spoken(scene), scene.TopView?.GachaView?.CardListRect]);
    }

    public override void Exit()
    {
        option = null!;
        NoticeWidManager.EnableNoticeToast = true;
        NoticeWidManager.SetEnableNoticeToastImmediate(true);
        TutorialManager.RemoveAll();
    }
}
