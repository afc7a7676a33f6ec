/*
 * Ends a call: it resumes the music, resets the menu, then closes the call view held in
 * main.CurrentPhoneVC. Without such a view it stops after the menu. The reference is cleared last,
 * because closing and destroying still use the view.
 */
using EngineUtil;

namespace MIRLAK.Adv.Commands;

/// <summary>Hangs up, and gives the music back unless a date follows the call.</summary>
public sealed class PhoneEnd : Base
{
    private const float MusicFade = 0.5f;

    public override void SetCommand(Command cmd) => chapterData.phone.bVisible = false;

    public override IEnumerator Exec()
    {
        if (!Setting.IsInviteDate)
        {
            yield return Sound.Manager.UnPauseBGM(MusicFade);
        }

        if (Setting.IsPhone)
        {
            BehaviourBase.SetActive(menu, false);
        }
        else
        {
            menu?.SetAdvMode();
        }

        if (main.CurrentPhoneVC is not { } view)
        {
            yield break;
        }

        if (Setting.IsPhone)
        {
            EventSystemInstance.Enabled = false;
        }

        yield return view.Close();
        // PhoneStart starts a call of its own only when phoneObj is null, and the view is
        // destroyed under the same condition.
        if (Setting.phoneObj == null)
        {
            EngineObject.Destroy(view.SceneObject);
        }

        main.CurrentPhoneVC = null;
    }
}
