using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Tutorial;

namespace MIRLAK.SceneContacts;

// The opening's card lesson in the skill dialog: what the skills are, the raise, then the way out once the card has risen.
public sealed partial class ContactsSkillLevelUpModal
{
    private const float Moved = 1e-10f;

    /// <summary>The lesson's pages of a group, from 0 up to the first key without a text.</summary>
    public static IEnumerable<string> LessonPages(int group) =>
        CardInfoUI.Pages($"TUTORIAL_MESSAGE_CARD_INFO_{group}_{{0}}", key => LocalizeManager.GetOptional(key));

    private IEnumerator ContactsForceTutorial()
    {
        NoticeWidManager.EnableNoticeToast = false;
        TutorialManager.RemoveAll();
        // The skill is lit to be read, not pressed: its plus, minus and Max stay the guide's until it points at Raise.
        var filter = TutorialManager.CreateFilter();
        filter?.SetShown(skillRect);
        // The words speak of the skill's name, its levels, the item needed and Raise, and of the card whose skill it is: the window
        // keeps off the lit skill, the buttons and the card's title.
        var message = TutorialManager.CreateMessage(filter?.Transform);
        message?.SetPos((int)Message.Position.Left);
        message?.KeepClearOf(btn?.Transform as RectTransform, closeBtn?.Transform as RectTransform, cardL?.NameRect);
        var at = skillRect?.Position ?? Vector3.Zero;
        while (anim != null && anim.IsPlaying && this != null)
        {
            if (skillRect != null && Vector3.DistanceSquared(skillRect.Position, at) > Moved)
            {
                at = skillRect.Position;
                filter?.SetShown(skillRect);
            }

            yield return null;
        }

        foreach (var text in LessonPages(6))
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

        if (btn?.Transform is RectTransform button)
        {
            // Raise is the one press that the guide waits for, so it must succeed: a target beyond what the items pay for, which a
            // held plus may still have reached, gives way to the highest that they do.
            KeepTargetPaid();
            yield return Follow(filter, button, () => filter != null);
        }

        while (this != null && !isLevelUp)
        {
            yield return null;
        }

        if (this == null || closeBtn?.Transform is not RectTransform close)
        {
            NoticeWidManager.EnableNoticeToast = true;
            yield break;
        }

        // Close stands left of Raise: its hand comes from the lower left, clear of Raise.
        yield return Follow(TutorialManager.CreateFilter(), close, () => this != null && SceneObject.ActiveInHierarchy, ArrowDir.TopRight);
        NoticeWidManager.EnableNoticeToast = true;
    }

    private void KeepTargetPaid()
    {
        var (per, held) = (NeedLevelUpItemNum(), item == null ? 0 : ItemDataManager.TotalCountByItemId(item.ItemId));
        if (per > 0 && per * (nextSkillLevel - nowSkillLevel) > held)
        {
            SetUpLevel(nowSkillLevel + Math.Max(1, held / per));
        }
    }

    /// <summary>
    /// Keeps a cut-out and an arrow on a button, wherever it moves, as long as the condition holds. The hand comes from below, so that
    /// it lies over none of the levels and items above the button that the lesson has just explained.
    /// </summary>
    internal static IEnumerator Follow(Filter? filter, RectTransform button, Func<bool> holds, ArrowDir dir = ArrowDir.TopLeft)
    {
        filter?.SetUnmask(button);
        var arrow = TutorialManager.CreateArrow(filter?.Transform);
        arrow?.SetDir(dir);
        arrow?.SetTarget(button);
        var at = button.Position;
        while (holds() && button != null)
        {
            if (Vector3.DistanceSquared(button.Position, at) > Moved)
            {
                at = button.Position;
                filter?.SetUnmask(button);
                arrow?.SetTarget(button);
            }

            yield return null;
        }
    }
}
