/*
 * Leads the player through two pointers in turn, first the skill raise and then the close button,
 * with notice toasts off and the card info button disabled meanwhile.
 */
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Tutorial;

namespace MIRLAK.SceneContacts;

// The opening's card lesson in the node dialog: it points at the skill raise, then, once that is done, at the close button.
public sealed partial class ContactsNodeInfoModal
{
    private IEnumerator ContactsForceTutorial()
    {
        NoticeWidManager.EnableNoticeToast = false;
        TutorialManager.RemoveAll();
        SetEnable(cardInfoBtn, false);
        if (skillLvBtn?.Transform is RectTransform skill)
        {
            yield return ContactsSkillLevelUpModal.Follow(TutorialManager.CreateFilter(), skill, () => modalUI == null || !modalUI.isActiveSkillLevelUp);
        }

        // The condition above turns false once the raise dialog opens. This loop then waits for it
        // to close before pointing on.
        while (modalUI != null && modalUI.isActiveSkillLevelUp)
        {
            yield return null;
        }

        // With no close button to point at, or the dialog gone, the lesson ends early.
        if (closeBtn?.Transform is not RectTransform close || this == null)
        {
            TutorialManager.RemoveAll();
            NoticeWidManager.EnableNoticeToast = true;
            yield break;
        }

        yield return ContactsSkillLevelUpModal.Follow(TutorialManager.CreateFilter(), close, () => this != null && SceneObject.ActiveInHierarchy);
        TutorialManager.RemoveAll();
        SetEnable(cardInfoBtn, true);
        NoticeWidManager.EnableNoticeToast = true;
    }
}
