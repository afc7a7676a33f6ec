using MIRLAK.Common;
using MIRLAK.Adv.Menu;
using MIRLAK.Data;
using MIRLAK.Network;
using Window = MIRLAK.Adv.Message;

namespace MIRLAK.Adv.Commands;

/// <summary>One line of a call, in the caller's balloon or, for speaker 0, in the player's, with its voice.</summary>
public sealed class PhoneText : Base
{
    private const string NoVoice = "0";

    private int charaNo;
    private string text = "";
    private string voiceId = "";

    /// <summary>Binds a line that no script holds, such as the reply that the player chose.</summary>
    public void Set(int speaker, string line)
    {
        charaNo = speaker;
        text = line;
        voiceId = "";
    }

    public override void SetCommand(Command cmd)
    {
        charaNo = ArgNextInt(cmd);
        argIndex += 2;
        text = MessageUtility.ReplaceSpace(ArgNext(cmd));
        argIndex++;
        voiceId = ArgNext(cmd) is not NoVoice and var voice ? voice : "";
    }

    public override IEnumerator Exec()
    {
        var line = Window.ReplaceName(Window.ReplaceCallName(charaNo, MessageUtility.SplitByLanguage(text)));
        // A call screen that went with its scene, while the play went on, is no call screen.
        if (main.CurrentPhoneVC is not { } view || view == null)
        {
            yield break;
        }

        if (voiceId != "" && menu?.CurrentAutoPlayType != AutoPlayType.Fast)
        {
            yield return CueSoundManager.LoadVoiceQueSheet(voiceId);
            if (view == null)
            {
                yield break;
            }

            main.PlayVoice(voiceId);
        }

        var script = main.script;
        var bNextSelect = ScriptData.IsSelectStartCommand(script?.NextCommand?.commandName);
        var bPlayTapSe = script is not null && script.Search(script.Progress + 1, CommandList.kCommandName_PhoneText) >= 0;
        if (menu != null)
        {
            menu.AddLog(LogType.Phone, SpeakerName(), line, false);
        }

        yield return view.SetMessage(charaNo, line, bNextSelect, bPlayTapSe);
        Sound.Manager.StopVoice();
    }

    private string SpeakerName() => charaNo > 0
        ? ResponseCache.GetMasterCharacterFromNo(charaNo)?.title ?? ""
        : UserManager.GetCurrentUser()?.name ?? "";
}
