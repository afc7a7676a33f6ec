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
                filter?.SetUnmask(back);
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
                    filter?.SetUnmask(back);
                }

                yield return null;
            }
        }

        NoticeWidManager.EnableNoticeToast = true;
    }

    /// <summary>
    /// The screen rects of what the lesson speaks of: each node in the tree's window, with its labels, cut to that window where it
    /// lies partly behind its edge; the Level up button; and the title that names the tree.
    /// </summary>
    private IEnumerable<Rect> Spoken()
    {
        var window = scroll?.Viewport.ScreenRect();
        foreach (var node in nodeList.Where(node => node != null && node.SceneObject.ActiveInHierarchy))
        {
            var parts = node.ShownParts().Select(part => part.ScreenRect()).Where(rect => rect is { Width: > 0, Height: > 0 }).ToList();
            if (parts.Count == 0)
            {
                continue;
            }

            var shown = parts.Aggregate((all, part) => Rect.FromMinMax(Vector2.Min(all.Min, part.Min), Vector2.Max(all.Max, part.Max)));
            if (window is { } view)
            {
                shown = shown.Intersect(view);
            }

            if (shown is { Width: > 0, Height: > 0 })
            {
                yield return shown;
            }
        }

        if (levelUpButton != null && levelUpButton.IsActiveAndEnabled)
        {
            yield return levelUpButton.RectTransform.ScreenRect();
        }

        if (headerTitle != null && headerTitle.SceneObject.ActiveInHierarchy)
        {
            yield return headerTitle.ScreenRect();
        }
    }

    private IEnumerator Say(int group, Action? beforeLast = null)
    {
        var message = TutorialManager.CreateMessage(null);
        message?.SetPos((int)Message.Position.Bottom);

        // Its words speak of the tree and of raising the card: they keep off the nodes in sight, the Level up button and the title.
        message?.KeepClearOf(Spoken);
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
