using EngineUtil;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Tutorial;

namespace MIRLAK.SceneContacts;

// The tree's two lessons: the opening's, which shows a node that the skill opens and leads back; and the tree's own introduction.
public sealed partial class EnhanceTreeUI
{
    private const float Moved = 9.9999994e-11f;

    private static IEnumerable<string> TreePages(int group) =>
        CardInfoUI.Pages($"TUTORIAL_MESSAGE_CARD_TREE_{group}_{{0}}", key => LocalizeManager.GetOptional(key));

    public void CheckIntroTutorial()
    {
        if (TutorialManager.IsTutorial(TutorialType.Tree, TutorialStep.Start)
            && !TutorialManager.IsTutorial(TutorialManager.prologueType, TutorialStep.CardLvUp))
        {
            modalUI?.StartRoutine(TreeTutorial());
        }
    }

    private IEnumerator TreeTutorial()
    {
        NoticeWidManager.EnableNoticeToast = false;
        yield return null;
        yield return TutorialManager.OpenModal(TutorialType.Tree, TutorialStep.Start);
        TutorialManager.SetTutorialStep(TutorialType.Tree, TutorialStep.End, true);
        NoticeWidManager.EnableNoticeToast = true;
    }

    private IEnumerator ContactsForceTutorial()
    {
        NoticeWidManager.EnableNoticeToast = false;
        SetEnable(scroll, false);
        EventSystemInstance.Enabled = false;
        yield return new WaitForSeconds(1);
        var filter = TutorialManager.CreateFilter();
        EventSystemInstance.Enabled = true;
        yield return Say(0);

        // The tree is drawn by now. Without a node that the skill opens the lesson has nothing to show: it ends here and leaves the
        // tree to the player rather than dim it for good.
        if (tutorialNode == null)
        {
            TutorialManager.RemoveAll();
            SetEnable(scroll, true);
            NoticeWidManager.EnableNoticeToast = true;
            yield break;
        }

        tutorialNode.DisableBtn();
        yield return SetScrollPos(tutorialNode.GetPos());
        yield return null;
        filter?.SetUnmask(tutorialNode.GetTutorialRect());

        // The last of these words asks for a tap on the back button, so the light and the arrow move there before it shows.
        var back = headerBackBtn;
        Arrow? arrow = null;
        void LightBack()
        {
            if (back != null && arrow == null)
            {
                arrow = TutorialManager.CreateArrow(filter?.Transform);
                arrow?.SetDir(ArrowDir.TopLeft);
                arrow?.SetTarget(back);
                filter?.SetUnmask(headerTitle ?? back);
            }
        }

        yield return Say(1, LightBack);

        if (back != null)
        {
            LightBack();
            var at = back.Position;
            while (back != null && this != null && SceneObject.ActiveInHierarchy)
            {
                if (Vector3.DistanceSquared(back.Position, at) >= Moved)
                {
                    at = back.Position;
                    arrow?.SetTarget(back);
                    filter?.SetUnmask(headerTitle ?? back);
                }

                yield return null;
            }
        }

        NoticeWidManager.EnableNoticeToast = true;
    }

    private IEnumerator Say(int group, Action? beforeLast = null)
    {
        var message = TutorialManager.CreateMessage(null);
        message?.SetPos((int)Message.Position.Bottom);
        var pages = TreePages(group).ToList();
        for (var i = 0; i < pages.Count; i++)
        {
            if (i == pages.Count - 1)
            {
                beforeLast?.Invoke();
            }

            if (message != null)
            {
                yield return message.Open(pages[i]);
                yield return message.WaitTap();
            }
        }

        if (message != null)
        {
            yield return message.Close();
        }
    }
}
