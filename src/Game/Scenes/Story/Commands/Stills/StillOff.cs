/*
 * Hides the animated still, then unloads its assets unless a later StillOn in the script names the
 * same still.
 */
namespace MIRLAK.Adv.Commands;

/// <summary>Hides the animated still.</summary>
public sealed class StillOff : Base
{
    /// <summary>
    /// currentStillCardCode holds StillOn's whole first argument, not the parsed card code, so it
    /// can be compared with Arg(0).
    /// </summary>
    private bool IsUsedAgain => main.script is { } script && script.commands.Skip(script.Progress + 1)
        .Any(cmd => cmd.commandName == CommandList.kCommandName_StillOn && cmd.Arg(0) == Setting.currentStillCardCode);

    public override void SetCommand(Command cmd)
    {
    }

    public override IEnumerator Exec()
    {
        yield return main.ViewStillOff();
        if (Setting.currentStillCardCode != "" && !IsUsedAgain)
        {
            yield return main.loader.UnloadStill(Setting.currentStillCardCode);
            Setting.currentStillCardCode = "";
        }
    }
}
