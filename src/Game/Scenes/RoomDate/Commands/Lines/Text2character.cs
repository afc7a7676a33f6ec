/*
 * Speaks one script line for two characters at once. SetCommand reads the arguments, and Exec then
 * settles the name and text and either plays a voice without a window or hands the text to
 * SpeakLine. Each window segment goes through ExecAdvText, whose message calls OnMessageStart back
 * to begin the voice and the lip movement. The flag bVoice is raised on each of ExecAdvText's ways
 * out.
 */
using MIRLAK.Adv.Menu;
using MIRLAK.Common;

namespace RoomDate.Commands;

/// <summary>One line that two characters say together: the second shares the first one's voice.</summary>
public sealed class Text2character : SpokenLine
{
    public string charaId1 = "";
    public string charaId2 = "";
    public FrameType frameType;
    public bool isLip = true;
    public int cmdId;
    public Data.Character.Data?[] charaDatas = new Data.Character.Data?[2];

    public override void SetCommand(Command cmd)
    {
        cmdId = cmd.id;
        // Each read takes the next argument, so these lines must keep the order of the script
        // line's columns.
        charaId1 = ArgNext(cmd);
        charaId2 = ArgNext(cmd);
        name = ArgNext(cmd);
        text = MessageUtility.ReplaceSpace(ArgNext(cmd));
        frameType = (FrameType)ArgNextInt(cmd);
        voiceId = ArgNextId(cmd);
        isLip = ArgNextBool(cmd, true);
        // Both slots stay null when there is no date data.
        charaDatas = [roomDateData?.character.Get(charaId1), roomDateData?.character.Get(charaId2)];
    }

    public override IEnumerator Exec()
    {
        name = RoomDate.Message.ReplaceName(MessageUtility.SplitByLanguage(name, main.TextLanguageId));
        // The text may change the frame as well, which is why frameType goes in by reference.
        text = RoomDate.Message.ChangePsychological(MessageUtility.SplitByLanguage(text, main.TextLanguageId), ref frameType);
        // Only the first character's number decides the call name.
        if (charaDatas[0] is { } first)
        {
            text = RoomDate.Message.ReplaceCallName(first.charaNo, text);
        }

        text = RoomDate.Message.ReplaceName(text);
        // A voice with no text opens no window; the routine is started and not waited for, so the
        // script goes on while it speaks.
        if (text == "" && voiceId != "")
        {
            yield return Text.LoadVoice(voiceId);
            yield return CheckBoth();
            if (isLip)
            {
                LipSyncBoth();
            }

            Main.Host.StartRoutine(PlayVoice());
            yield break;
        }

        if (SpeakLine() is { } voiced)
        {
            yield return voiced;
        }
    }

    protected override IEnumerator ExecWindow(string segment, int index, int length) => ExecAdvText(segment, index, length);

    public IEnumerator ExecAdvText(string segment, int index, int length)
    {
        if (main is null)
        {
            bVoice = true;
            yield break;
        }

        if (voiceId != "")
        {
            yield return Text.LoadVoice(voiceId);
        }

        // Checked after the load, because the abort can arrive during that wait.
        if (main.IsCommandAbort)
        {
            bVoice = true;
            yield break;
        }

        // True only on the last segment before a choice: with length 3, that is index 2.
        var bNextSelect = ScriptData.IsSelectStartCommand(main.script?.NextCommand?.commandName) && index + 1 == length;
        if (voiceId != "")
        {
            yield return CheckBoth();
        }

        if (main.Message is { } message)
        {
            yield return OnHost(message.PlayMessage(name, segment, page => OnMessageStart(page, index), () => { }, false, bNextSelect, true, true));
        }

        bVoice = true;
    }

    public IEnumerator PlayVoice()
    {
        yield return WhilePaused();
        if (IsFinishing)
        {
            yield break;
        }

        characterManager?.PlayVoice(charaId1, voiceId, cmdId);
        // The second character takes the first one's voice, so this follows the call that plays
        // it.
        characterManager?.PlayVoiceNoSync(charaId1, charaId2, cmdId);
        if (isLip)
        {
            LipSyncBoth();
        }
    }

    private IEnumerator CheckBoth()
    {
        if (characterManager is null)
        {
            yield break;
        }

        yield return characterManager.VoiceCharaChangeCheckWait(charaId1, cmdId);
        yield return characterManager.VoiceCharaChangeCheckWait(charaId2, cmdId);
    }

    private void LipSyncBoth()
    {
        characterManager?.StartAutoLipSync(charaId1);
        characterManager?.StartAutoLipSync(charaId2);
    }

    private void OnMessageStart(int page, int index)
    {
        if (isLip)
        {
            LipSyncBoth();
        }

        // Later pages and segments move the lips again but must not start the voice over.
        if (page == 0 && index == 0)
        {
            Main.Host.StartRoutine(PlayVoice());
            bVoice = true;
        }
    }
}
