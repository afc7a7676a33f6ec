/*
 * Plays a line of a character on stage, window by window, with voice and lip sync. Exec turns the
 * raw arguments into the final name and text, then SpeakLine runs ExecAdvText for each window on
 * the host. OnMessageStart starts the voice with the first page and sets bVoice, which is what
 * Exec waits for. A line with a voice but no text takes a shorter path through Exec.
 */
using MIRLAK.Adv.Menu;
using MIRLAK.Common;
using static RoomDate.CommandList;

namespace RoomDate.Commands;

/// <summary>A line of a character on stage, with its voice and moving mouth. It ends once the voice has started; the window goes on.</summary>
public sealed class Text : SpokenLine
{
    /// <summary>The player's name in each language, as the speaker of the player's own line in a call.</summary>
    private const string PlayerSpeaker = "オナマエ@オナマエ@オナマエ@オナマエ";

    public string id = "";
    public string faceMotionId = "";
    public FrameType frameType;
    public bool isLip = true;
    public Data.Character.Data? charaData;
    public int cmdId;
    public bool bCloseWindow;

    public override void SetCommand(Command cmd)
    {
        cmdId = cmd.id;
        id = ArgNext(cmd);
        faceMotionId = ArgNext(cmd);
        name = ArgNext(cmd);
        text = MessageUtility.ReplaceSpace(ArgNext(cmd));
        frameType = (FrameType)ArgNextInt(cmd);
        voiceId = ArgNextId(cmd);
        isLip = ArgNextBool(cmd, true);
        charaData = roomDateData?.character.Get(id);
    }

    /// <summary>Makes this the player's own line, the option picked in a call.</summary>
    public void SetVideoSelectText(string selectStr)
    {
        name = PlayerSpeaker;
        // With no voice, Exec neither loads one nor waits for it. Call this after SetCommand,
        // which would overwrite these fields, and before Exec, which still picks the language and
        // replaces the names.
        voiceId = "";
        text = MessageUtility.ReplaceSpace(selectStr);
    }

    public override IEnumerator Exec()
    {
        // The language is picked first, so that the later replacements work on that language's
        // text only. Without a record for the id, charaData is null and the call-name step is
        // skipped.
        name = MessageUtility.SplitByLanguage(name, main.TextLanguageId);
        text = MessageUtility.SplitByLanguage(text, main.TextLanguageId);
        text = RoomDate.Message.ChangePsychological(text, ref frameType);
        name = RoomDate.Message.ReplaceName(name);
        if (charaData is not null)
        {
            text = RoomDate.Message.ReplaceCallName(charaData.charaNo, text);
        }

        text = RoomDate.Message.ReplaceName(text);
        bCloseWindow = main.script?.IsSameChara(kCommandName_Text, id) != true;
        // With no text, no page would start and OnMessageStart would not run the voice. It is
        // loaded and started here instead, and the command ends without waiting for it to finish.
        if (text == "" && voiceId != "")
        {
            yield return LoadVoice(voiceId);
            if (characterManager is not null)
            {
                yield return characterManager.VoiceCharaChangeCheckWait(id, cmdId);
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
            yield return LoadVoice(voiceId);
        }

        // The script may have been stopped while the voice loaded; bVoice is set so that Exec does
        // not wait on.
        if (main.IsCommandAbort)
        {
            bVoice = true;
            yield break;
        }

        var bNextSelect = ScriptData.IsSelectStartCommand(main.script?.NextCommand?.commandName) && index + 1 == length;
        if (voiceId != "" && characterManager is not null)
        {
            yield return characterManager.VoiceCharaChangeCheckWait(id, cmdId);
        }

        if (main.Message is { } message)
        {
            yield return OnHost(message.PlayMessage(
                name, segment, page => OnMessageStart(page, index), () => { }, false, bNextSelect, true, !bNextSelect && bCloseWindow));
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

        characterManager?.PlayVoice(id, voiceId, cmdId);
        if (isLip)
        {
            characterManager?.StartAutoLipSync(id);
        }
    }

    /// <summary>Loads the voice's cue sheet for both voice channels, one after the other.</summary>
    internal static IEnumerator LoadVoice(string voiceId)
    {
        yield return CueSoundManager.LoadQueSheet(voiceId, null, null, CueSoundManager.GetVoice(0), true, CueSoundManager.Kind.Voice);
        yield return CueSoundManager.LoadQueSheet(voiceId, null, null, CueSoundManager.GetVoice(1), true, CueSoundManager.Kind.Voice);
    }

    private void OnMessageStart(int page, int index)
    {
        // The mouth is started at each page, the voice only at the first page of the first window:
        // two windows of two pages make four lip-sync calls here and one PlayVoice.
        if (isLip && voiceId != "")
        {
            characterManager?.StartAutoLipSync(id);
        }

        if (page == 0 && index == 0 && voiceId != "")
        {
            Main.Host.StartRoutine(PlayVoice());
            // Set here because PlayVoice does not set it, so Exec may end while PlayVoice still
            // waits out a pause.
            bVoice = true;
        }
    }
}
