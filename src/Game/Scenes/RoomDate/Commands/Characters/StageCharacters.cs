/*
 * Commands that change who is on stage and where: entering, leaving, moving and swapping.
 * SetCommand reads the arguments in order and, in all but the swap, updates the character records
 * in roomDateData; Exec then has characterManager show the change. CharaOff clears only isIn, so a
 * later CharaOn finds the record with its number, place and background. Without a
 * characterManager, Exec shows nothing.
 */
using System.Globalization;
using Characters = MIRLAK.Data.CharacterManager;

namespace RoomDate.Commands;

/// <summary>Puts a character on stage; a run of such lines shows its characters together, at its last line.</summary>
public sealed class CharaOn : Base
{
    public string id = "";
    /// <summary>
    /// Null when there was no roomDateData at SetCommand; Exec then falls back on a bare record
    /// that holds only the id.
    /// </summary>
    public Data.Character.Data? charaData;

    public override void SetCommand(Command cmd)
    {
        id = ArgNext(cmd);
        if (roomDateData is null)
        {
            return;
        }

        if (roomDateData.character.Get(id) is { } known)
        {
            known.isIn = true;
            // Read only to step over the background argument to the file: a known record keeps its
            // background, number and place.
            ArgNext(cmd);
            known.file = ArgNext(cmd);
            known.isFirstMotionEnd = false;
            charaData = known;
            return;
        }

        charaData = roomDateData.character.GetOrCreate(id);
        var bgId = ArgNext(cmd);
        charaData.charaNo = CharaNoOf(id);
        // The count is taken after GetOrCreate, so it includes the new record: the third
        // character, given no background, gets bgList[2], adv_bg_0011, and in a video displayPos
        // 2.
        charaData.bgId = bgId != "" ? bgId : CharaPos.DefaultBg(roomDateData.character.datas.Count);
        charaData.displayPos = characterManager is { isVideo: true } ? roomDateData.character.datas.Count - 1 : 0;
        charaData.isIn = true;
        charaData.file = ArgNext(cmd);
    }

    public override IEnumerator Exec()
    {
        if (characterManager is not { } characters)
        {
            yield break;
        }

        // Both are read before the first yield, so the callbacks work from the script's position
        // as this line begins. While batch is true the callback skips ActiveActOn, which is left
        // to the last line of the run.
        var motion = main.GetNectMotionID(id);
        var batch = main.GetNextActiveWaitCMD();
        void Prepare()
        {
            if (motion is not null)
            {
                characters.PreMotion(id, motion, false);
            }
        }

        yield return characters.On(id, charaData ?? new Data.Character.Data { id = id }, Prepare, Prepare, () =>
        {
            if (!batch)
            {
                characters.ActiveActOn();
            }
        }, batch);
        // Only an id that parses as a whole number and is known to Characters is announced on the
        // screen. The routine runs on the host, so the command ends without waiting for it.
        if (int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var charaId) && Characters.GetById(charaId) is { } known
            && main.uiController is { } ui)
        {
            Main.Host.StartRoutine(ui.AddChara((charaData?.charaNo ?? 0).ToString(CultureInfo.InvariantCulture), known.MasterCharacter?.title ?? ""));
        }
    }
}

/// <summary>Takes one character, or all of them, off the stage.</summary>
public sealed class CharaOff : Base
{
    public string id = "";

    public override void SetCommand(Command cmd)
    {
        id = ArgNextId(cmd);
        if (id == "")
        {
            roomDateData?.character.datas.ForEach(data => data.isIn = false);
        }
        else if (roomDateData?.character.Get(id) is { } data)
        {
            // The record stays in the list, because Exec still needs its charaNo for RemoveChara.
            data.isIn = false;
        }
    }

    public override IEnumerator Exec()
    {
        if (characterManager is not { } characters)
        {
            yield break;
        }

        if (id == "")
        {
            yield return characters.OffAll(false);
            yield break;
        }

        yield return characters.Off(id);

        // A character that the script never put on has no number for the screen to say who left.
        if (int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var charaId) && Characters.GetById(charaId) is { } known
            && roomDateData?.character.Get(id) is { } record && main.uiController is { } ui)
        {
            Main.Host.StartRoutine(ui.RemoveChara(record.charaNo.ToString(CultureInfo.InvariantCulture), known.MasterCharacter?.title ?? ""));
        }
    }
}

/// <summary>Moves a character to another place on stage.</summary>
public sealed class CharaPos : Base
{
    /// <summary>The backgrounds that new characters get in turn, the last one for all after it.</summary>
    public static readonly string[] bgList =
        ["adv_bg_0004", "adv_bg_0007", "adv_bg_0011", "adv_bg_0013", "adv_bg_0014", "adv_bg_0015", "adv_bg_0016", "adv_bg_0017"];

    public string id = "";
    public int pos;

    /// <summary>The default background of the character that makes the script's records this many.</summary>
    public static string DefaultBg(int records) => bgList[Math.Clamp(records - 1, 0, bgList.Length - 1)];

    public override void SetCommand(Command cmd)
    {
        id = ArgNext(cmd);
        pos = ArgNextInt(cmd);
        var bgId = ArgNext(cmd);
        if (roomDateData is null)
        {
            return;
        }

        // A move may come before the entrance: the record is then made here with isIn untouched,
        // and CharaOn later takes its known branch and keeps this place and background.
        var data = roomDateData.character.GetOrCreate(id);
        data.charaNo = CharaNoOf(id);
        data.bgId = bgId != "" ? bgId : DefaultBg(roomDateData.character.datas.Count);
        data.displayPos = pos;
    }

    public override IEnumerator Exec()
    {
        characterManager?.Pos(id, pos);
        yield break;
    }
}

/// <summary>Swaps two characters' places.</summary>
public sealed class CharaChange : Base
{
    public string charaId1 = "";
    public string charaId2 = "";

    public override void SetCommand(Command cmd)
    {
        charaId1 = ArgNext(cmd);
        charaId2 = ArgNext(cmd);
    }

    public override IEnumerator Exec()
    {
        // No record is changed by this command; the exchange is left to characterManager.
        characterManager?.CharaChange(charaId1, charaId2);
        yield break;
    }
}
