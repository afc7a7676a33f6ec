/*
 * Commands for mouths and voices beyond a plain spoken line, for stamps, and for bond points. The
 * two lip-sync commands pass a command id with their voice calls: LipSync borrows that of the text
 * line just before it, while LipSyncNoLink uses its own. SetCharaBond finds its character in
 * SetCommand, and its Exec calls the server only while the check point's is_get flag is 0.
 */
using System.Globalization;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Relation;
using static RoomDate.CommandList;
using Characters = MIRLAK.Data.CharacterManager;

namespace RoomDate.Commands;

/// <summary>Lets other characters mouth the voice that one of them is saying.</summary>
public sealed class LipSync : Base
{
    public string id = "";
    public string[] targetIds = [];

    public override void SetCommand(Command cmd)
    {
        id = ArgNext(cmd);
        var targets = new List<string>();
        // Stops at the first empty argument or at the end of the list: from 1, 2, 3, empty, 4 the
        // id is 1, the targets are 2 and 3, and 4 is not read.
        while (argIndex < cmd.args.Length && ArgNext(cmd) is { Length: > 0 } target)
        {
            targets.Add(target);
        }

        targetIds = [.. targets];
    }

    public override IEnumerator Exec()
    {
        // The id that the text line passed with its own voice; after any other command it is 0.
        var cmdId = main.script?.PrevCommand is { commandName: kCommandName_Text or kCommandName_Text2character } before ? before.id : 0;
        foreach (var target in targetIds)
        {
            characterManager?.StartAutoLipSync(target);
            characterManager?.PlayVoiceNoSync(id, target, cmdId);
        }

        yield break;
    }
}

/// <summary>Plays a voice on the first character, and moves every character's mouth apart from it.</summary>
public sealed class LipSyncNoLink : Base
{
    private const int SpeakerSlots = 6;

    public string[] id = [];
    public string voiceId = "";
    public int cmdId;

    public override void SetCommand(Command cmd)
    {
        cmdId = cmd.id;
        var ids = new List<string>();
        for (var slot = 0; slot < SpeakerSlots; slot++)
        {
            // All six slots are read even when empty, so that the voice comes from the seventh
            // argument; the empty ones are dropped, so 1, empty, 3 leaves ids 1 and 3.
            if (ArgNext(cmd) is { Length: > 0 } speaker)
            {
                ids.Add(speaker);
            }
        }

        id = [.. ids];
        voiceId = ArgNextId(cmd);
    }

    public override IEnumerator Exec()
    {
        if (id is not [var first, ..] || characterManager is not { } characters)
        {
            yield break;
        }

        if (voiceId != "")
        {
            yield return characters.VoiceCharaChangeCheckWait(first, cmdId);
            yield return WhilePaused();
            // The date may have begun to finish during the two waits, and no voice may start then.
            if (IsFinishing)
            {
                yield break;
            }

            characters.PlayVoice(first, voiceId, cmdId);
        }

        foreach (var each in id)
        {
            if (each != first)
            {
                characters.PlayVoiceNoSync(first, each, cmdId);
            }

            characters.StartLipSyncNoLink(each);
        }
    }
}

/// <summary>Shows a character's stamp on its tile of a call.</summary>
public sealed class Stamp : Base
{
    public string id = "";
    public string image = "";

    public override void SetCommand(Command cmd)
    {
        id = ArgNext(cmd);
        image = ArgNext(cmd);
    }

    public override IEnumerator Exec()
    {
        if (characterManager is not null)
        {
            yield return characterManager.Stamp(id, image);
        }
    }
}

/// <summary>Collects the bond points of a check point once, and shows the gain; the server decides the amount.</summary>
public sealed class SetCharaBond : Base
{
    public string strCharaId = "";
    public string num = "";
    public string checkPoint = "";
    public Characters.CharaData? charaData;

    public override void SetCommand(Command cmd)
    {
        strCharaId = ArgNext(cmd);
        num = ArgNext(cmd);
        checkPoint = cmd.Arg(CheckPointSlot);
        // The number only decides whether the command counts: if it is not a whole number,
        // charaData is left unset and no points are collected.
        if (!int.TryParse(num, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
        {
            return;
        }

        // An id that starts with C is looked up in the stage records for its charaNo; any other is
        // the number itself, so 5 leads to GetByNo(5).
        int? charaNo = strCharaId.StartsWith('C')
            ? roomDateData?.character.Get(strCharaId)?.charaNo
            : int.TryParse(strCharaId, NumberStyles.Integer, CultureInfo.InvariantCulture, out var no) ? no : null;
        charaData = charaNo is { } number ? Characters.GetByNo(number) : null;
    }

    public override IEnumerator Exec()
    {
        if (charaData is not { CharaId: >= 1 }
            || ScenarioSaveDataManager.GetLpPoint(main.scenarioCode, checkPoint) is not { is_get: 0 } bondPoint)
        {
            yield break;
        }

        // Copied before the request, because the gain shown is the Lp read afterwards less this
        // one: 120 before and 150 after shows 30.
        var (charaId, relative, points, level) = (charaData.CharaId, charaData.RelativeLp, charaData.Lp, charaData.Ll);
        yield return new ScenarioLpPoint { post_data = { lp_point_id = bondPoint.id, character_id = charaId } }.Send(QueueType.SyncQueue);
        RelationInfoUI.Create(charaId, (Characters.GetById(charaId)?.Lp ?? points) - points, relative, level, false);
        // Makes a second pass through the same check point fail the is_get test above.
        ScenarioSaveDataManager.GetLpPoint(main.scenarioCode, checkPoint)?.is_get = 1;
    }
}
