using MIRLAK.Common;
using RoomDate.Select;
using static RoomDate.CommandList;

namespace RoomDate.Commands;

/// <summary>Begins a text choice.</summary>
public sealed class StartSelText : Base
{
    public bool bNeedAll;
    public bool bTutorialSkip;
    public int choiceNumber;

    public override void SetCommand(Command cmd)
    {
        bNeedAll = ArgNextBool(cmd);
        bTutorialSkip = ArgNextBool(cmd);
        choiceNumber = cmd.choiceNumber;
    }

    public override IEnumerator Exec()
    {
        main?.SelectManager?.InitSelect(Info.SelectType.Text, choiceNumber, 0, "", bNeedAll, bTutorialSkip);
        yield break;
    }
}

/// <summary>Begins a stamp choice.</summary>
public sealed class StartSelStamp : Base
{
    public bool bNeedAll;
    public bool bTutorialSkip;
    public int choiceNumber;

    public override void SetCommand(Command cmd)
    {
        bNeedAll = ArgNextBool(cmd);
        bTutorialSkip = ArgNextBool(cmd);
        choiceNumber = cmd.choiceNumber;
    }

    public override IEnumerator Exec()
    {
        main?.SelectManager?.InitSelect(Info.SelectType.Stamp, choiceNumber, 0, "", bNeedAll, bTutorialSkip);
        yield break;
    }
}

/// <summary>A timed choice: the room date has none, and the content builder refuses the line, so it does nothing.</summary>
public sealed class StartSelTime : Base
{
    public override void SetCommand(Command cmd)
    {
    }

    public override IEnumerator Exec() => Nothing();
}

/// <summary>A timed option: the room date has none, and the content builder refuses the line, so it does nothing.</summary>
public sealed class SelTime : Base
{
    public override void SetCommand(Command cmd)
    {
    }

    public override IEnumerator Exec() => Nothing();
}

/// <summary>A condition on the next option: "I1" with a price makes it a paid one.</summary>
public sealed class SelCondition : Base
{
    public string name = "";
    public int num;
    public bool bAd;

    public override void SetCommand(Command cmd)
    {
        name = ArgNext(cmd);
        num = ArgNextInt(cmd);
        bAd = ArgNextBool(cmd);
        main?.SelectManager?.AddSelectCondition(name, num, bAd);
    }

    public override IEnumerator Exec() => Nothing();
}

/// <summary>A text option; the last option of a choice opens it and waits for the pick.</summary>
public sealed class SelText : Base, ISelect
{
    public int cmdId;
    public string label = "";
    public string text = "";
    public string checkPoint = "";

    public int CommandId => cmdId;

    public string Label => label;

    public string Text => text;

    public string GeneralImageId => "";

    public int Time => 0;

    public TimeSelectBehaviour Behaviour => TimeSelectBehaviour.Invalid;

    public string CheckPoint => checkPoint;

    public override void SetCommand(Command cmd)
    {
        cmdId = cmd.id;
        label = ArgNext(cmd);
        text = MessageUtility.ReplaceSpace(ArgNext(cmd).Replace(@"\n", "\n"));
        ArgNext(cmd);
        checkPoint = cmd.Arg(CheckPointSlot);
        main?.SelectManager?.AddCurrentSelect(this);
    }

    public override IEnumerator Exec()
    {
        if (main?.script?.NextCommand is null or { commandName: kCommandName_SelCondition or kCommandName_SelText or kCommandName_If or kCommandName_Else or kCommandName_Endif })
        {
            yield break;
        }

        if (main.SelectManager is { } choices)
        {
            yield return OnHost(choices.ExecuteSelect(main));
        }
    }
}

/// <summary>A stamp option; the last option of a choice opens it and waits for the pick.</summary>
public sealed class SelStamp : Base, ISelect
{
    public int cmdId;
    public string label = "";
    public string image = "";
    public string checkPoint = "";

    public int CommandId => cmdId;

    public string Label => label;

    public string Text => "";

    public string GeneralImageId => image;

    public int Time => 0;

    public TimeSelectBehaviour Behaviour => TimeSelectBehaviour.Invalid;

    public string CheckPoint => checkPoint;

    public override void SetCommand(Command cmd)
    {
        cmdId = cmd.id;
        label = ArgNext(cmd);
        image = ArgNext(cmd);
        checkPoint = cmd.Arg(CheckPointSlot);
        main?.SelectManager?.AddCurrentSelect(this);
    }

    public override IEnumerator Exec()
    {
        if (main?.script?.NextCommand is null or { commandName: kCommandName_SelCondition or kCommandName_SelStamp or kCommandName_If or kCommandName_Else or kCommandName_Endif })
        {
            yield break;
        }

        if (main.SelectManager is { } choices)
        {
            yield return OnHost(choices.ExecuteSelect(main));
        }
    }
}

/// <summary>The start of a branch; a branch that runs into it goes on at the line of its jump id, which runs itself.</summary>
public sealed class SelLabel : Base
{
    public int condId;

    public override void SetCommand(Command cmd)
    {
        ArgNext(cmd);
        condId = cmd.jumpId;
        if (main?.script is { } script && script.JumpById(condId))
        {
            script.Progress--;
        }
    }

    public override IEnumerator Exec() => Nothing();
}

/// <summary>Offers the choice again until every option of a need-all choice has been picked.</summary>
public sealed class EndSel : Base
{
    public override void SetCommand(Command cmd)
    {
        if (main?.SelectManager is { IsAllSelected: false } && main.script is { } script)
        {
            var before = script.Progress;
            script.JumpByChoiceNumber(cmd.choiceNumber);

            // A block that no earlier line opens would land here again and run for ever.
            if (script.Progress < before)
            {
                script.Progress--;
            }
        }
    }

    public override IEnumerator Exec() => Nothing();
}
