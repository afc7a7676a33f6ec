/*
 * Adds a speaking character to the common flow of a bonus. Execute hands over to Present, which
 * calls AfterClaim to load the character while the line still covers the screen, and AfterStamp to
 * start the messages. Those run as a routine of their own on the coroutine host, so the flow can
 * wait for the player while they are spoken, and StopRoutines ends them at clean-up.
 */
using MIRLAK.Util.Sound;
using MIRLAK.LoginBonus.Character;
using MIRLAK.LoginBonus.UI;
using BonusEntry = MIRLAK.Network.Response.LoginBonus.List;

namespace MIRLAK.LoginBonus;

/// <summary>The kinds with a character: it is shown once the claim is back, and speaks its lines while the player may go on.</summary>
public abstract class LoginBonusCharacterControllerBase<TView> : LoginBonusControllerBase<TView> where TView : LoginBonusViewBase
{
    protected Routine? coMessageProcess;

    protected override bool HidesIconsAtCleanup => true;

    public IEnumerator Execute(TView view, BonusEntry? data, CharacterSetting? setting, Action? onFinished) => Present(view, data, setting, onFinished);

    /// <summary>The character's lines in order; each but the last waits for a tap on the character, which plays the tap sound.</summary>
    public static IEnumerator MessageProcess(CharacterSetting setting, BonusEntry.Message[]? messages)
    {
        if (setting.messageController is not { } box || setting.characterManager == null || !setting.IsCharacterValid)
        {
            yield break;
        }

        // Sorted by message_no, so the order of the array does not matter; with no messages the
        // box fades in and nothing is spoken.
        var lines = (messages ?? []).Where(message => message is not null).OrderBy(message => message.message_no).ToArray();
        LoginBonusCoroutineManager.StartRoutineByInstance(box.PlayMessageBoxFadeIn());
        yield return null;
        foreach (var (index, line) in lines.Index())
        {
            // Looked up again for each line, because the character may have gone during the waits.
            var character = setting.characterManager;
            if (character != null)
            {
                character.PlayMotion(setting.dressupSetData?.CharacterID ?? -1, line.motion_type);
            }

            VoiceManager.PlayVoice(line.voice_code, false);
            if (character != null)
            {
                // Comes after PlayVoice, since the lip routine waits for the voice being loaded.
                character.SetupLipSync();
            }

            yield return box.PlayMessage([line.message_text]);
            yield return null;
            var tapped = false;
            var isLast = index == lines.Length - 1;
            if (setting.characterManager == null)
            {
                yield break;
            }

            // The flag is new for each line, so an earlier tap does not count. Of three lines,
            // taps on indexes 0 and 1 sound and move on; the tap on index 2 silently ends the
            // routine.
            setting.characterManager.OnClick = () =>
            {
                tapped = true;
                if (!isLast)
                {
                    SePlayer.PlaySE(SeId.Tap);
                }
            };
            // The listener is one-shot, so each line has to set it again.
            setting.characterManager.ResetButtonListener();
            yield return new WaitUntil(() => tapped, about: setting.characterManager);
        }
    }

    protected override void StopRoutines()
    {
        base.StopRoutines();
        StopOnHost(ref coMessageProcess);
    }

    protected override IEnumerator AfterClaim(BonusEntry data, CharacterSetting? setting)
    {
        if (setting is not { characterManager: { } character, dressupSetData: { } set, IsCharacterValid: true } || character == null)
        {
            yield break;
        }

        // Unloading clears the player, so Load builds a new one and does not reuse the last
        // bonus's.
        character.UnloadCharacter();
        yield return character.Load(set, data, true);
        yield return null;
    }

    protected override void AfterStamp(BonusEntry data, CharacterSetting? setting)
    {
        if (setting is not null)
        {
            coMessageProcess = LoginBonusCoroutineManager.StartRoutineByInstance(MessageProcess(setting, data.message));
        }
    }

    protected static void SetPeriodStyle(Label? label, string color)
    {
        // An empty or unreadable colour leaves the label as it was.
        if (label != null && !string.IsNullOrEmpty(color) && Color.TryParse(color, out var parsed))
        {
            label.Color = parsed;
        }
    }
}
