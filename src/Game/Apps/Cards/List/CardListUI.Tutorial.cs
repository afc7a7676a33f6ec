using MIRLAK.SceneHome.UI.NoticeWid;
using static MIRLAK.Data.CardDataManager;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.SceneHome;
using MIRLAK.Tutorial;

namespace MIRLAK.SceneContacts;

// The lessons of the list, and the way in on a fragment.
public sealed partial class CardListUI
{
    private const float Moved = 1e-10f;
    private const int JumpRow = 6;

    /// <summary>The opening's card lesson points at its card; the details take it on from there.</summary>
    private IEnumerator ContactsForceTutorial()
    {
        NoticeWidManager.EnableNoticeToast = false;
        var scroll = At(rootObj, 0);
        if (scroll != null)
        {
            scroll.Vertical = false;
        }

        BringLessonCardIntoView();

        // Without the card the lesson has nothing to point at: it ends here rather than dim the list for good.
        if (tutorialTarget == null)
        {
            TutorialManager.RemoveAll();
            NoticeWidManager.EnableNoticeToast = true;
            yield break;
        }

        var filter = TutorialManager.CreateFilter();
        var arrow = TutorialManager.CreateArrow(filter?.Transform);
        arrow?.SetDir(ArrowDir.TopLeft);
        var target = tutorialTarget;
        Aim(arrow, filter, target);
        var at = target.Position;
        // The details take the lesson over, and with it the overlay, as soon as the card is tapped.
        while (tutorialTarget != null && tutorialTarget == target && filter != null && arrow != null)
        {
            if (Vector3.DistanceSquared(target.Position, at) >= Moved)
            {
                at = target.Position;
                Aim(arrow, filter, target);
            }

            BackButtonManager.BackStop = true;
            yield return null;
        }

        NoticeWidManager.EnableNoticeToast = true;
    }

    private static void Aim(Arrow? arrow, Filter? filter, RectTransform target)
    {
        arrow?.SetTarget(target);
        filter?.SetUnmask(target);
    }

    /// <summary>Scrolls the performer list so that the lesson's card is made, if the player has it at all.</summary>
    private void BringLessonCardIntoView()
    {
        if (tutorialTarget != null || At(rootObj, 0) is not { } scroll)
        {
            return;
        }

        var cards = QueryChara();
        var index = Array.FindIndex(cards, card => card.CardId == LessonCard);
        if (index < 0)
        {
            return;
        }

        var columns = ColumnsOf(0, cardClone != null ? cardClone.ItemSize.X : 0);
        var rows = Math.Max(1, (cards.Length + columns - 1) / columns);
        scroll.VerticalNormalizedPosition = rows <= 1 ? 1 : 1 - ((index / columns) / (float)(rows - 1));
        lazyScrollController[0]?.OnScrollValueChanged(Vector2.Zero);
    }

    /// <summary>The first visit explains the app, then opens what the app was entered for.</summary>
    private IEnumerator ContactsTutorial()
    {
        NoticeWidManager.EnableNoticeToast = false;
        yield return null;
        yield return TutorialManager.OpenModal(TutorialType.Contact, TutorialStep.Start);
        TutorialManager.SetTutorialStep(TutorialType.Contact, TutorialStep.End, true);
        NoticeWidManager.EnableNoticeToast = true;
        OpenComposite();
    }

    /// <summary>An app entered for a fragment shows that fragment's tab, scrolled to it.</summary>
    private IEnumerator SelectCardParts()
    {
        var itemId = SceneContacts.option.SelectCardPartsItemId;
        if (itemId == 0)
        {
            yield break;
        }

        var fragment = GetCardFragmentByItemId(itemId);
        var view = fragment.master_fragment?.card_type == (int)CardType.Character ? 2 : 3;
        var list = QueryFragments(view, false);
        var index = Array.FindIndex(list, entry => entry.fragment.item_id == itemId);
        SwitchView(view);
        SetActive(At(rootObj, view), true);
        yield return null;
        tabVC?.SetOn(view, true);
        if (At(rootObj, view) is { } scroll && list.Length >= JumpRow)
        {
            scroll.VerticalNormalizedPosition = JumpPosition(index, list.Length);
        }
    }

    /// <summary>Where the list stands for the fragment at this index, by rows of six.</summary>
    public static float JumpPosition(int index, int count) =>
        count / JumpRow == 0 ? 1 : 1 - ((index / JumpRow) / (float)(count / JumpRow));

    private void OpenComposite()
    {
        var itemId = SceneContacts.option.SelectCardPartsItemId;
        if (itemId != 0)
        {
            var fragment = GetCardFragmentByItemId(itemId);
            if (!IsComposable(fragment))
            {
                modalUI?.ConfirmationFragmentModal(fragment, RoutesOf(itemId));
            }
            else
            {
                modalUI?.CompositeFragmentsModal(fragment, Reload);
            }
        }

        SceneContacts.option.SelectCardPartsItemId = 0;
    }

    private static Network.Response.TargetAccess.Target? RoutesOf(int itemId) =>
        TargetAccessManager.Get(SceneType.Address)?.target?.FirstOrDefault(row => row.id == itemId && row.target_type == (int)TaTargetType.Item);

    private IEnumerator TargetAccessModal(CardFragmentData fragment)
    {
        yield return TargetAccessManager.WaitRequest(SceneType.Address);
        modalUI?.ConfirmationFragmentModal(fragment, RoutesOf(fragment.fragment.item_id));
    }
}
