/*
 * Checks the flow of a script by walking its commands as a graph. Check reports repeated labels
 * and jumps that lead nowhere, and goes on to Unreachable only when there are none, since
 * Successors relies on each jump finding its label. Unreachable starts at command 0 and reports
 * what the walk never met. Command ids serve as positions in both the command list and the story's
 * lines, so the three must agree.
 */
using MIRLAK.Adv;
using static MIRLAK.Adv.CommandList;

namespace Hexmoor.ContentBuilder.Story;

/// <summary>Finds missing and repeated labels, and lines that no reader can reach.</summary>
internal static class FlowLint
{
    /// <summary>These only give a script its shape, so it is no fault if the flow never lands on one.</summary>
    private static readonly string[] Structure =
        [kCommandName_Label, kCommandName_Else, kCommandName_Endif, kCommandName_SelLabel, kCommandName_EndSel];

    public static List<ContentException> Check(CompiledStory story)
    {
        var labels = story.Uses(kCommandName_Label).ToLookup(label => label.Argument, label => label.At);
        List<ContentException> faults =
        [
            .. labels.SelectMany(label => label.Skip(1).Select(at => at.Error($"The label '{label.Key}' is already at {label.First()}."))),
            .. story.Uses(kCommandName_Jump).Where(jump => !labels.Contains(jump.Argument))
                .Select(jump => jump.At.Error($"There is no label '{jump.Argument}'.")),
        ];
        return faults.Count > 0 ? faults : Unreachable(story);
    }

    /// <summary>One fault for each stretch of such lines.</summary>
    private static List<ContentException> Unreachable(CompiledStory story)
    {
        var commands = story.Script.commands;
        var reached = new HashSet<int>();
        var open = new Stack<int>([0]);
        while (open.TryPop(out var id))
        {
            // An id equal to the count means that the flow ran off the end. Add is false for a
            // command already met, which ends the walk in loops.
            if (id < commands.Count && reached.Add(id))
            {
                Array.ForEach(Successors(commands, commands[id]), open.Push);
            }
        }

        // Structure is dropped before neighbours are compared, so a label between two unreachable
        // lines does not split their stretch. If 4, 5 and 6 are unreached and 3 is reached, only 4
        // is reported.
        var written = commands.FindAll(cmd => !Structure.Contains(cmd.commandName));
        return
        [
            .. written.Where((cmd, index) => !reached.Contains(cmd.id) && (index == 0 || reached.Contains(written[index - 1].id)))
                .Select(cmd => story.Lines[cmd.id].Error("No reader can reach this line.")),
        ];
    }

    private static int[] Successors(List<Command> commands, Command cmd)
    {
        // Gives the position after the first matching label. One that is not found would give -1 +
        // 1 = 0, the start of the script.
        int After(string labelCommand, Command from) =>
            commands.FindIndex(each => each.commandName == labelCommand && each.Arg(0) == from.Arg(0)) + 1;

        // The flow passes the last choice only when a loop has used the select up.
        bool CanPass() => commands[cmd.id + 1].commandName != kCommandName_SelLabel
            || commands.Skip(cmd.id).Any(later => later.commandName == kCommandName_Jump && After(kCommandName_Label, later) <= cmd.id);

        // An "if" leads both to its next command and past its jump target. A choice leads to the
        // text behind its own label, and also to the next command if CanPass holds. For the last
        // choice, at 9 say, that takes a later jump back to 9 or before: a label at 4 gives 5,
        // which will do.
        return cmd.commandName switch
        {
            kCommandName_Jump => [After(kCommandName_Label, cmd)],
            kCommandName_If => [cmd.id + 1, cmd.jumpId + 1],
            kCommandName_Else or kCommandName_SelLabel => [cmd.jumpId],
            kCommandName_SelText or kCommandName_SelStamp when CanPass() => [cmd.id + 1, After(kCommandName_SelLabel, cmd)],
            kCommandName_SelText or kCommandName_SelStamp => [After(kCommandName_SelLabel, cmd)],
            _ => [cmd.id + 1],
        };
    }
}
