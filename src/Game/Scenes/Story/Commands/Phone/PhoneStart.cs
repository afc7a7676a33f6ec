/*
 * Opens a phone call within a story. SetCommand copies the arguments to chapterData.phone, and
 * Exec reads them back from there, pauses the music, puts the menu in phone mode and starts the
 * call. An accepted call leaves its view in main.CurrentPhoneVC, which PhoneText and PhoneEnd use.
 * A declined or ignored call moves the script on to PhoneEnd, which resumes the music and resets
 * the menu.
 */
using MIRLAK.Common;
using EngineUtil.Scene;
using MIRLAK.Data;
using MIRLAK.Phone;

namespace MIRLAK.Adv.Commands;

/// <summary>Rings, or dials, and waits for the answer; a declined call goes straight on to the call's end.</summary>
public sealed class PhoneStart : Base
{
    private const float MusicFade = 0.5f;

    private int charaNo;
    private string name = "";
    private PhoneType phoneType;

    public override void SetCommand(Command cmd)
    {
        charaNo = ArgNextInt(cmd);
        name = ArgNext(cmd);
        phoneType = (PhoneType)ArgNextInt(cmd);
        chapterData.phone.bVisible = true;
        chapterData.phone.charaNo = charaNo;
        chapterData.phone.name = name;
        chapterData.phone.phoneType = phoneType;
    }

    public override IEnumerator Exec()
    {
        yield return Sound.Manager.PauseBGM(MusicFade);
        var phone = chapterData.phone;
        var callerName = MessageUtility.SplitByLanguage(phone.name, main.TextLanguageId);
        BehaviourBase.SetActive(menu, true);
        menu?.SetPhoneMode();
        if (Setting.phoneObj == null)
        {
            if (!SceneManager.IsLoaded(SceneId.SceneSNS))
            {
                LineDataManager.IsPlayScenario = true;
            }

            var call = PhoneManager.StartCallFromAdv(phone.phoneType, phone.charaNo, callerName, Setting.transUIRoot, menu);
            yield return call;
            // The call routine's last yielded value carries the answer; false means that the call
            // was declined.
            if (call.Current is false)
            {
                SkipPhoneEnd();
                // CurrentPhoneVC is not assigned on this path, so PhoneEnd can't be relied on to
                // close this view.
                if (PhoneManager.VC is { } declined)
                {
                    yield return declined.Close();
                }

                yield break;
            }
        }

        // Cleared before OnIgnore is attached, so a skip from an earlier call does not carry over.
        main.IsPhoneSkip = false;
        main.CurrentPhoneVC = PhoneManager.VC;
        if (main.CurrentPhoneVC is not { } view)
        {
            yield break;
        }

        view.StartMessage(main);
        view.OnIgnore = () =>
        {
            SkipPhoneEnd();
            main.IsPhoneSkip = true;
        };
    }

    /// <summary>Moves the play to just before the call's end, so that the end runs next.</summary>
    public void SkipPhoneEnd()
    {
        if (main.script is not { } script)
        {
            return;
        }

        var end = script.Search(script.Progress, CommandList.kCommandName_PhoneEnd);
        // With PhoneEnd at index 12, Progress becomes 11 and the player steps to 12. Without a
        // match Progress stays as it is.
        if (end > 0)
        {
            script.Progress = end - 1;
        }
    }
}
