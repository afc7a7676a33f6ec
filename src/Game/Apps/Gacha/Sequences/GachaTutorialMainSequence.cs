using EngineUtil;
using MIRLAK.Common.Loading;
using MIRLAK.Localize;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Tutorial;
using MIRLAK.Util.Sequence;

namespace MIRLAK.SceneGacha.Sequence;

/// <summary>The draw lesson's first half: the screen explained, then only the ten-draw button left to press.</summary>
public sealed class GachaTutorialMainSequence : SequenceBase<SceneGacha>
{
    private static readonly string[] Lines =
    [
        "TUTORIAL_MESSAGE_23_12_0", "TUTORIAL_MESSAGE_23_12_1", "TUTORIAL_MESSAGE_23_12_2", "TUTORIAL_MESSAGE_23_12_4", "TUTORIAL_MESSAGE_23_12_5",
        "TUTORIAL_MESSAGE_23_12_6", "TUTORIAL_MESSAGE_23_12_7", "TUTORIAL_MESSAGE_23_12_8", "TUTORIAL_MESSAGE_23_12_9",
    ];

    private const string ListLine = "TUTORIAL_MESSAGE_23_12_2";

    // The lines that speak of Draw 10 and of "this ten-draw".
    private static readonly string[] TenDrawLines = ["TUTORIAL_MESSAGE_23_12_4", "TUTORIAL_MESSAGE_23_12_6"];

    private Filter? filter;
    private Arrow? arrow;
    private Message? message;

    /// <summary>What the lesson's words speak of on the draw's page: the chosen audition's name and words, and the ten-draw with its note.</summary>
    internal static RectTransform?[] Spoken(SceneGacha scene) =>
        [.. scene.TopView?.GachaView?.ChosenArea ?? [], scene.TopView?.GachaView?.Play10Button?.RectTransTutorialUnmask];

    public override IEnumerator Execute()
    {
        yield return new WaitUntil(() => scene.IsIntroFinished);
        LoadingManager.SetSimpleLoading(false);
        NoticeWidManager.EnableNoticeToast = false;
        NoticeWidManager.SetEnableNoticeToastImmediate(false);
        yield return null;
        yield return null;

        EventSystemInstance.Enabled = true;
        filter = TutorialManager.CreateFilter();
        message = TutorialManager.CreateMessage(null);

        // The words speak of the chosen audition's name and words and of the ten-draw, its guarantee and price: the window keeps off them.
        message?.Pos = Message.Position.Top;
        message?.KeepClearOf(Spoken(scene));
        foreach (var line in Lines)
        {
            // The line that speaks of the list of auditions and of the one chosen lights the list and the chosen one's name and
            // words, and those that speak of the ten-draw show it; the others light nothing.
            var tenDraw = scene.TopView?.GachaView?.Play10Button?.RectTransTutorialUnmask;
            if (TenDrawLines.Contains(line) && tenDraw != null && filter != null)
            {
                filter.SetShown(tenDraw);
                scene.SetMaskFrom3dToModal(filter);
            }
            else
            {
                filter?.SetUnmask(line == ListLine ? [scene.TopView?.MenuView?.RectTransform, .. scene.TopView?.GachaView?.ChosenRects ?? []] : []);
            }

            if (message != null)
            {
                yield return message.Open(LocalizeManager.Get(line));
                yield return message.WaitTap();
            }
        }

        var target = scene.TopView?.GachaView?.Play10Button?.RectTransTutorialUnmask;
        filter?.SetUnmask(target);
        arrow = TutorialManager.CreateArrow(filter?.Transform);
        if (arrow != null)
        {
            arrow.SetTarget(target, 0, 0);
            arrow.SetDir(ArrowDir.TopRight);
            // The tip already stands on the button; lifted further, its ring would leave the light above it.
            scene.SetArrowPositionFrom3dToModal(arrow, 0, 0);
        }

        if (filter != null)
        {
            scene.SetMaskFrom3dToModal(filter);
        }

        if (message != null)
        {
            message.Pos = Message.Position.Center;
            yield return message.Open(LocalizeManager.Get("TUTORIAL_MESSAGE_23_12_11"));
        }
    }

    public override void Exit()
    {
        Launcher.Launcher.Enable = false;
        NoticeWidManager.EnableNoticeToast = true;
        NoticeWidManager.SetEnableNoticeToastImmediate(true);
        TutorialManager.RemoveAll();
    }
}
