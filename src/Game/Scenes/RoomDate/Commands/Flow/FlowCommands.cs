namespace RoomDate.Commands;

/// <summary>Opens a conditional block: when none of its conditions holds, the flow goes on after the line of its jump id.</summary>
public sealed class If : Base
{
    public override void SetCommand(Command cmd)
    {
        if (main?.roomDateData is null)
        {
            return;
        }

        main.Condition.Init(cmd.jumpId);
        AddCondition(cmd);
        if (main.script?.NextCommand is { commandName: not CommandList.kCommandName_IfOr })
        {
            main.Condition.Execute(main.script);
        }
    }

    public override IEnumerator Exec() => Nothing();
}

/// <summary>Adds a condition, joined by or, to the block that an "if" opened.</summary>
public sealed class IfOr : Base
{
    public override void SetCommand(Command cmd)
    {
        if (main?.roomDateData is null)
        {
            return;
        }

        AddCondition(cmd);
        if (main.script is { } script && script.PrevCommand?.commandName is CommandList.kCommandName_If or CommandList.kCommandName_IfOr
            && script.NextCommand is { commandName: not CommandList.kCommandName_IfOr })
        {
            main.Condition.Execute(script);
        }
    }

    public override IEnumerator Exec() => Nothing();
}

/// <summary>A then-branch that reaches its "else" skips the else-branch.</summary>
public sealed class Else : Base
{
    public override void SetCommand(Command cmd) => main?.script?.JumpById(cmd.jumpId);

    public override IEnumerator Exec() => Nothing();
}

/// <summary>Where a conditional block ends.</summary>
public sealed class Endif : Base
{
    public override void SetCommand(Command cmd)
    {
    }

    public override IEnumerator Exec() => Nothing();
}

/// <summary>Goes to the nearest "label" of the same text.</summary>
public sealed class Jump : Base
{
    public override void SetCommand(Command cmd) => main?.script?.JumpByLabel(ArgNext(cmd), CommandList.kCommandName_Label, 0);

    public override IEnumerator Exec() => Nothing();
}

/// <summary>Where a "jump" lands.</summary>
public sealed class Label : Base
{
    public override void SetCommand(Command cmd) => ArgNext(cmd);

    public override IEnumerator Exec() => Nothing();
}

/// <summary>Plays a sub-script that was loaded with the main script.</summary>
public sealed class ExecScript : Base
{
    private string scenarioCode = "";

    public override void SetCommand(Command cmd) => scenarioCode = ArgNext(cmd);

    public override IEnumerator Exec() => OnHost(main.PlaySubscript(scenarioCode));
}

/// <summary>Waits, standing still while the date is paused.</summary>
public sealed class Wait : Base
{
    private float sec;

    public override void SetCommand(Command cmd) => sec = ArgNextFloat(cmd);

    public override IEnumerator Exec() => OnHost(main.WaitForSeconds(sec));
}

/// <summary>
/// Waits until a finger is down, after a first frame: the held state, so a finger that was already down counts as soon as the date is
/// not paused. While a lesson speaks over the room, its presses are its own and the wait goes on.
/// </summary>
public sealed class WaitTap : Base
{
    public override void SetCommand(Command cmd)
    {
    }

    public override IEnumerator Exec()
    {
        yield return null;
        try
        {
            while (Setting is { IsPause: true } || Main.IsLessonSpeaking || !Main.IsFingerDown)
            {
                // The line on show bears a small mark while the date waits for a tap, so that the player knows what goes on.
                main.Message?.ShowNext(Setting is not { IsPause: true } && !Main.IsLessonSpeaking);
                yield return null;
            }
        }
        finally
        {
            main.Message?.ShowNext(false);
        }
    }
}

/// <summary>Sets a parameter to a whole number.</summary>
public sealed class SetParameter : Base
{
    public override void SetCommand(Command cmd)
    {
        var name = ArgNext(cmd);
        if (Setting is not null && name.Length > 1 && int.TryParse(ArgNext(cmd), out var value))
        {
            roomDateData?.parameterData.Set(name[1..], value, 0);
        }
    }

    public override IEnumerator Exec() => Nothing();
}

/// <summary>Sets a parameter to a random number from 0 up to, not including, a bound.</summary>
public sealed class SetRandamParameter : Base
{
    public override void SetCommand(Command cmd)
    {
        var name = ArgNext(cmd);
        if (Setting is not null && name.Length > 1 && int.TryParse(ArgNext(cmd), out var bound) && bound >= 0)
        {
            roomDateData?.parameterData.Set(name[1..], bound == 0 ? 0 : Randomness.Range(0, bound), 0);
        }
    }

    public override IEnumerator Exec() => Nothing();
}
