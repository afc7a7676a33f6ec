using System.Globalization;
using MIRLAK.Network;
using static RoomDate.CommandList;

namespace RoomDate.Commands;

/// <summary>Changes the picture behind a character's tile in a call.</summary>
public sealed class Bg : Base
{
    public string charaId = "";
    public string bgId = "";
    public float fadeTime;

    public override void SetCommand(Command cmd)
    {
        charaId = ArgNext(cmd);
        bgId = ArgNext(cmd);
        fadeTime = ArgNextFloat(cmd);
    }

    public override IEnumerator Exec()
    {
        if (Setting is not null && characterManager is not null)
        {
            yield return characterManager.BgChange(charaId, bgId, fadeTime);
        }
    }
}

/// <summary>Creates an effect on a character or in the room.</summary>
public sealed class FX : Base
{
    private const int Axes = 3;

    public string fxName = "";
    public bool isChara;
    public string id = "";
    public string route = "";
    public Vector3 pos = Vector3.Zero;

    public override void SetCommand(Command cmd)
    {
        fxName = ArgNext(cmd);
        isChara = ArgNextBool(cmd);
        id = ArgNextId(cmd);
        route = ArgNext(cmd);

        // Always with a point, on any device: the numbers are already cut at their commas.
        var parts = ArgNext(cmd).Split(',');
        var numbers = parts.Take(Axes).Select(part => float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) ? n : (float?)null)
            .ToList();
        if (parts.Length >= Axes && numbers.TrueForAll(n => n.HasValue))
        {
            pos = new Vector3(numbers[0]!.Value, numbers[1]!.Value, numbers[2]!.Value);
        }
    }

    public override IEnumerator Exec()
    {
        if (characterManager is not null)
        {
            yield return characterManager.CreateFX(fxName, isChara, id, route, pos, null);
        }
    }
}

/// <summary>Removes an effect.</summary>
public sealed class EndFX : Base
{
    public string fxName = "";
    public string id = "";

    public override void SetCommand(Command cmd)
    {
        fxName = ArgNext(cmd);
        id = ArgNextId(cmd);
    }

    public override IEnumerator Exec()
    {
        characterManager?.DestroyFX(fxName, id);
        yield break;
    }
}

/// <summary>Opens an item window.</summary>
public sealed class ItemOn : Base
{
    public string image = "";
    public WindowStillSize size;
    public MIRLAK.Adv.WindowStillPos pos;

    public override void SetCommand(Command cmd)
    {
        image = ArgNext(cmd);
        size = (WindowStillSize)ArgNextInt(cmd);
        pos = (MIRLAK.Adv.WindowStillPos)ArgNextInt(cmd);
    }

    public override IEnumerator Exec() => main is null ? Nothing() : OnHost(main.ItemOn(image, (int)size, (int)pos));
}

/// <summary>Closes the item windows of an image, or all of them.</summary>
public sealed class ItemOff : Base
{
    public string image = "";

    public override void SetCommand(Command cmd) => image = ArgNextId(cmd);

    public override IEnumerator Exec() => main is null ? Nothing() : OnHost(main.ItemOff(image, (int)MIRLAK.Adv.WindowStillPos.Invalid));
}

/// <summary>Shows a room prop; one that a following "prob_motion" moves waits hidden for its motion.</summary>
public sealed class Prob : Base
{
    public string id = "";
    public int pos;

    public override void SetCommand(Command cmd)
    {
        id = ArgNext(cmd);
        pos = ArgNextInt(cmd);
        roomDateData?.prob.Set(id, pos);
    }

    public override IEnumerator Exec()
    {
        if (characterManager is not { } characters)
        {
            yield break;
        }

        yield return characters.ProbOn(id, pos, null);
        if (!main.GetNextActiveWaitCMD())
        {
            characters.ActiveActOn();
        }

        for (var position = (main.script?.Progress ?? 0) + 1; main.script?.Get(position) is { commandName: kCommandName_ProbMotion } next; position++)
        {
            if (next.Arg(0) == id)
            {
                yield return characters.ProbOff(id);
            }
        }
    }
}

/// <summary>Plays a prop's motion; before a "chara_motion" it starts in the same step as that motion.</summary>
public sealed class ProbMotion : Base
{
    public string id = "";
    public string motionId = "";

    public override void SetCommand(Command cmd)
    {
        id = ArgNext(cmd);
        motionId = ArgNext(cmd);
        roomDateData?.prob.SetMotion(id, motionId);
    }

    public override IEnumerator Exec()
    {
        if (characterManager is not { } characters)
        {
            yield break;
        }

        if (main.script?.NextCommand is { commandName: kCommandName_CharaMotion })
        {
            main.syncAction = () => characters.ProbMotion(id, motionId, null);
            yield break;
        }

        var batch = main.GetNextActiveWaitCMD();
        characters.ProbMotion(id, motionId, () =>
        {
            if (!batch)
            {
                characters.ActiveActOn();
            }
        });
    }
}

/// <summary>Hides a room prop.</summary>
public sealed class ProbOff : Base
{
    public string id = "";

    public override void SetCommand(Command cmd)
    {
        id = ArgNext(cmd);
        roomDateData?.prob.Remove(id);
    }

    public override IEnumerator Exec()
    {
        if (characterManager is not null)
        {
            yield return characterManager.ProbOff(id);
        }
    }
}

/// <summary>Switches the room between its lit and its dark scene; the script goes on there from this line.</summary>
public sealed class Light : Base
{
    public bool isOn;

    public override void SetCommand(Command cmd) => isOn = ArgNextBool(cmd);

    public override IEnumerator Exec() => main.MoveScene(isOn);
}

/// <summary>Plays a movie from the asset server.</summary>
public sealed class MoviePlay : Base
{
    public string file = "";

    public override void SetCommand(Command cmd) => file = ArgNext(cmd);

    public override IEnumerator Exec()
    {
        if (main?.uiController is { } ui)
        {
            yield return ui.Movie(ServerConfig.AssetUrl + "movie/" + file);
        }
    }
}
