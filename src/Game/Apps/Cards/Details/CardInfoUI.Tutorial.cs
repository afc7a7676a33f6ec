using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Tutorial;
using EngineUtil;
using MIRLAK.Localize;
using MIRLAK.SceneHome;

namespace MIRLAK.SceneContacts;

// The second half of the opening's card lesson: the page, its tree, its skill, and on to the quest.
public sealed partial class CardInfoUI
{
    private const int LessonCard = 10885;
    private const float Moved = 1e-10f;
    private const float JokerPause = 0.5f;

    /// <summary>The pages of a lesson text: its keys from 0 up to the first that has no text.</summary>
    public static IEnumerable<string> Pages(string pattern, Func<string, string> text)
    {
        for (var page = 0; ; page++)
        {
            var key = string.Format(pattern, page);
            var shown = text(key);
            if (string.IsNullOrEmpty(shown) || shown == key)
            {
                yield break;
            }

            yield return shown;
        }
    }

    private static IEnumerable<string> Group(int group) => Pages($"TUTORIAL_MESSAGE_CARD_INFO_{group}_{{0}}", key => LocalizeManager.GetOptional(key));

    private bool IsLessonShown => this != null && SceneObject.ActiveInHierarchy;

    private bool IsAnimating =>
        (cardInfoAnim_01 != null && cardInfoAnim_01.IsPlaying) || (cardInfoAnim_02 != null && cardInfoAnim_02.IsPlaying);

    private IEnumerator ForceTutorial()
    {
        NoticeWidManager.EnableNoticeToast = false;
        TutorialManager.RemoveAll();
        if (eventTrigger != null)
        {
            eventTrigger.Began = null;
        }

        bChecked = true;
        SetEnable(L_btn, false);
        SetEnable(R_btn, false);
        SetEnable(cardInfo_01.scroll, false);
        SetEnable(cardInfo_02.scroll, false);
        Launcher.Launcher.Enable = false;
        var page = cardInfo_01.cardId == LessonCard ? cardInfo_01 : cardInfo_02;
        page.TutorialStopBtn(true);
        var filter = TutorialManager.CreateFilter();
        var message = TutorialManager.CreateMessage(null);
        message?.SetPos((int)Message.Position.Bottom);

        // The words name the card, so they keep off its title whichever part of the page they light.
        message?.KeepClearOf(page.TitleRect);
        yield return Explain(message, filter, 0, page.tutorialStatus, true);
        message?.SetPos((int)Message.Position.Top);
        yield return Explain(message, filter, 1, page.tutorialTree, false);
        if (page.tutorialSkill != null)
        {
            message?.SetPos((int)Message.Position.Center);
            yield return Explain(message, filter, 2, page.tutorialSkill, false);
        }

        TutorialManager.RemoveAll();
        Launcher.Launcher.Enable = true;
        filter = TutorialManager.CreateFilter();
        yield return LeadToTree(page, filter);
        if (this == null)
        {
            End();
            yield break;
        }

        yield return AfterTree(page);
    }

    /// <summary>Each page of a group over a cut-out that follows its target; the first waits for the page to settle.</summary>
    private IEnumerator Explain(Message? message, Filter? filter, int group, RectTransform? target, bool settle)
    {
        filter?.SetUnmask(target);
        foreach (var text in Group(group))
        {
            if (message != null)
            {
                yield return message.Open(text);
            }

            var at = target?.Position ?? Vector3.Zero;
            while (settle && target != null && (IsAnimating || Vector3.DistanceSquared(target.Position, at) >= Moved))
            {
                at = target.Position;
                yield return null;
            }

            if (message != null)
            {
                yield return message.WaitTap();
            }
        }
    }

    /// <summary>Points at the tree button until the tree has been shown and the page is back, or the tree could not open.</summary>
    private IEnumerator LeadToTree(CardInfoSubUI page, Filter? filter)
    {
        if (page.tutorialEnhanceTreeButtonRect is not { } button)
        {
            yield break;
        }

        var message = TutorialManager.CreateMessage(null);
        message?.SetPos((int)Message.Position.Top);
        if (Group(3).FirstOrDefault() is { } first && message != null)
        {
            yield return message.Open(first);
        }

        filter?.SetUnmask(button);
        var arrow = TutorialManager.CreateArrow(filter?.Transform);
        arrow?.SetDir(ArrowDir.BottomRight);
        arrow?.SetTarget(button);
        // Only the tree's button is asked for: the skill's stays shut, and looks it, until the lesson leads there.
        page.TutorialLeaveOpen(tree: true, skill: false);
        var ended = contactsUI?.TreeOpeningsEnded ?? 0;
        var at = button.Position;
        while (this != null && IsLessonShown)
        {
            // A tree that did not open leaves the page where it was; the lesson goes on as if the player had come back.
            if (contactsUI != null && contactsUI.TreeOpeningsEnded != ended && IsLessonShown)
            {
                yield break;
            }

            if (button != null && Vector3.DistanceSquared(button.Position, at) >= Moved)
            {
                at = button.Position;
                arrow?.SetTarget(button);
            }

            yield return null;
        }

        while (this != null && !IsLessonShown)
        {
            yield return null;
        }
    }

    private IEnumerator AfterTree(CardInfoSubUI page)
    {
        TutorialManager.RemoveAll();
        Launcher.Launcher.Enable = true;
        var filter = TutorialManager.CreateFilter();
        var message = TutorialManager.CreateMessage(null);
        foreach (var text in Group(4))
        {
            if (message != null)
            {
                yield return message.Open(text);
                yield return message.WaitTap();
            }
        }

        if (message != null)
        {
            yield return message.Close();
        }

        yield return PointAtJoker(filter, message);
        yield return LeadToSkill(page, filter);
        if (this == null)
        {
            End();
            yield break;
        }

        // The raise brought the page's buttons back; the lesson still leads elsewhere, so they stay shut, and look it, until it ends.
        page.TutorialStopBtn(true);
        TutorialManager.RemoveAll();
        var last = TutorialManager.CreateFilter();
        message = TutorialManager.CreateMessage(null);
        message?.SetPos((int)Message.Position.Center);

        // The last words send the player to the grid button below, and show it.
        message?.KeepClearOf(Launcher.Launcher.TransButtonLauncher);
        var words = Group(8).ToList();
        foreach (var text in words)
        {
            if (text == words[^1] && Launcher.Launcher.TransButtonLauncher is { } grid)
            {
                last?.SetShown(grid);
            }

            if (message != null)
            {
                yield return message.Open(text);
                yield return message.WaitTap();
            }
        }

        if (message != null)
        {
            yield return message.Close();
        }

        yield return LeadToQuest();
        if (page != null)
        {
            page.TutorialLeaveOpen(tree: true, skill: true);
            page.ViewInfo();
        }
    }

    private IEnumerator PointAtJoker(Filter? filter, Message? message)
    {
        var rect = tutorialJokerRect?.Invoke();
        if (rect == null)
        {
            if (message != null)
            {
                yield return message.Close();
            }

            yield break;
        }

        filter?.SetUnmask(rect);
        yield return null;
        filter?.SetUnmask(tutorialJokerRect?.Invoke());
        var index = 0;
        foreach (var text in Group(5))
        {
            if (message != null)
            {
                yield return message.Open(text);
            }

            if (index++ == 1)
            {
                yield return new WaitForSeconds(JokerPause);
                tutorialJokerSet?.Invoke(false);
            }

            if (message != null)
            {
                yield return message.WaitTap();
            }
        }

        tutorialJokerSet?.Invoke(false);
        if (message != null)
        {
            yield return message.Close();
        }
    }

    /// <summary>Points at the skill button until the skill has been raised, which moves the opening on.</summary>
    private IEnumerator LeadToSkill(CardInfoSubUI page, Filter? filter)
    {
        var opened = false;
        page.openSkillLevelUpModalAct = () => opened = true;
        if (page.tutorialSkillButtonRect is { } button)
        {
            // The page that came back from the tree opened its buttons again: only the skill's is asked for now.
            page.TutorialLeaveOpen(tree: false, skill: true);
            // The hand comes from below, so that it lies over none of the skill's level and name beside the button.
            filter?.SetUnmask(button);
            var arrow = TutorialManager.CreateArrow(filter?.Transform);
            arrow?.SetDir(ArrowDir.TopLeft);
            arrow?.SetTarget(button);
            var at = button.Position;
            while (!opened && button != null && this != null && IsLessonShown)
            {
                if (modalUI?.isActiveSkillLevelUp != true && Vector3.DistanceSquared(button.Position, at) >= Moved)
                {
                    at = button.Position;
                    arrow?.SetTarget(button);
                }

                yield return null;
            }
        }

        page.openSkillLevelUpModalAct = null;

        // Where no skill can be raised yet the lesson cannot be finished here; it lets go of the screen instead of holding it.
        if (modalUI == null || !modalUI.HasSkillLevelUp)
        {
            End();
            yield break;
        }

        while (this != null && (TutorialManager.IsTutorial(TutorialManager.prologueType, TutorialStep.CardLvUp) || modalUI.isActiveSkillLevelUp))
        {
            yield return null;
        }
    }

    private IEnumerator LeadToQuest()
    {
        Launcher.Launcher.SetHelpHomeItemBtnActive(false);
        if (Launcher.Launcher.TransButtonLauncher is { } launcher)
        {
            var filter = TutorialManager.CreateFilter();
            var arrow = TutorialManager.CreateArrow(filter?.Transform);
            arrow?.SetDir(ArrowDir.BottomRight);
            RectTransform? aimed = null;
            while (this != null && IsLessonShown)
            {
                var target = QuestIconShown() ?? launcher;
                if (target != aimed)
                {
                    aimed = target;
                    filter?.SetUnmask(target);
                    arrow?.SetTargetOther(target);
                }

                yield return null;
            }
        }

        End();
    }

    /// <summary>The quest app's icon once the launcher shows it: in its dock when the panel is open, or in its open app list.</summary>
    private static RectTransform? QuestIconShown() =>
        (Launcher.Launcher.IsOpenLauncher || Launcher.Launcher.IsOpenList) && Launcher.Launcher.QuestIcon is { } icon
        && icon.SceneObject.ActiveInHierarchy && icon.Transform is RectTransform quest ? quest : null;

    private static void End()
    {
        TutorialManager.RemoveAll();
        NoticeWidManager.EnableNoticeToast = true;
        Launcher.Launcher.SetHelpHomeItemBtnActive(true);
        Launcher.Launcher.Enable = true;
        BackButtonManager.BackStop = false;
    }
}
