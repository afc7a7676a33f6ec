/*
 * Plays a line whose speaker is not on stage, with a voice played through main instead of a
 * character. Exec prepares name and text and calls SpeakLine, which runs ExecAdvMessage for each
 * window on the host. The first page of the first window starts PlayVoice, which sets bVoice and
 * so lets Exec end while the text goes on.
 */
using MIRLAK.Adv.Menu;
using MIRLAK.Common;
using static RoomDate.CommandList;

namespace RoomDate.Commands;

/// <summary>A line of a speaker who is not on stage, with a voice of no character's.</summary>
public sealed class Message : SpokenLine
{
    private const int VoiceSlot = 5;

    /// <summary>
    /// The speaker as the script writes it: Exec rewrites name, while IsSameChara is given this raw
    /// form.
    /// </summary>
    public string nameOrig = "";
    public bool bCloseWindow;

    public override void SetCommand(Command cmd)
    {
        nameOrig = name = ArgNext(cmd);
        text = MessageUtility.ReplaceSpace(ArgNext(cmd));
        argIndex = VoiceSlot;
        voiceId = ArgNextId(cmd);
    }

    public override IEnumerator Exec()
    {
        bCloseWindow = main.script?.IsSameChara(kCommandName_Message, nameOrig) != true;
        name = RoomDate.Message.ReplaceName(MessageUtility.SplitByLanguage(name, main.TextLanguageId));
        var frame = FrameType.Normal;
        text = RoomDate.Message.ReplaceName(RoomDate.Message.ChangePsychological(MessageUtility.SplitByLanguage(text, main.TextLanguageId), ref frame));
        if (SpeakLine() is { } voiced)
        {
            yield return voiced;
        }
    }

    protected override IEnumerator ExecWindow(string segment, int index, int length) => ExecAdvMessage(segment, index, length);

    public IEnumerator ExecAdvMessage(string segment, int index, int length)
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

        // True only for the last window, index 2 of three. That window is then not told to close,
        // whatever bCloseWindow says.
        var bNextSelect = ScriptData.IsSelectStartCommand(main.script?.NextCommand?.commandName) && index + 1 == length;
        if (main.Message is { } message)
        {
            yield return OnHost(message.PlayMessage(
                name, segment, page => OnMessageStart(page, index), () => { }, false, bNextSelect, true, !bNextSelect && bCloseWindow));
        }

        // Ends Exec's wait also when there was no window to start the voice.
        bVoice = true;
    }

    public IEnumerator PlayVoice()
    {
        yield return WhilePaused();
        if (IsFinishing)
        {
            yield break;
        }

        main.PlayVoice(voiceId);
        bVoice = true;
    }

    private void OnMessageStart(int page, int index)
    {
        if (page == 0 && index == 0 && voiceId != "")
        {
            Main.Host.StartRoutine(PlayVoice());
        }
    }
}
