/*
 * Compiles a "choose" block into a start command, the choices on offer, one labelled branch for
 * each choice, and an end command. CompileSelect first checks the block, then has CompileChoice
 * emit each choice, and only then compiles the lines under them, so that the whole list comes
 * before the first branch. Label names tie a choice to its branch, and each branch label's jumpId
 * is set to the end command once that exists.
 */
using System.Text.RegularExpressions;
using Hexmoor.Server;
using MIRLAK.Adv;
using MIRLAK.Adv.Select;
using static MIRLAK.Adv.CommandList;

namespace Hexmoor.ContentBuilder.Story;

internal sealed partial class StoryCompiler
{
    private const int MostChoices = 9;

    private int selectCount;
    private bool isInsideChooseAll;

    private void CompileSelect(StoryLine select)
    {
        var options = StoryLine.Words(select.Rest);
        var (needAll, isStamp) = (options.Remove("all"), options.Remove("stamp"));
        CheckSelect(select, options);

        // Kept in a local because a "choose" inside a branch moves selectCount on. The second
        // choice of the third block is labelled "choice3_2".
        var number = ++selectCount;
        string LabelOf(StoryLine choice) => $"choice{number}_{select.Children.IndexOf(choice) + 1}";

        Emit(isStamp ? kCommandName_StartSelStamp : kCommandName_StartSelText, needAll).choiceNumber = number;
        foreach (var choice in select.Children)
        {
            Try(choice, () => CompileChoice(choice, LabelOf(choice), isStamp, isLast: choice == select.Children[^1]));
        }

        isInsideChooseAll = needAll;
        var branches = new List<Command>();
        foreach (var choice in select.Children)
        {
            branches.Add(Emit(kCommandName_SelLabel, LabelOf(choice)));
            CompileBlock(choice.Children);
        }

        // Plain false is right even for a nested block, since CheckSelect lets none start while
        // the flag is true.
        isInsideChooseAll = false;
        var end = Emit(kCommandName_EndSel);
        end.choiceNumber = number;
        branches.ForEach(branch => branch.jumpId = end.id);
    }

    private void CheckSelect(StoryLine select, List<string> unknownOptions)
    {
        var fault = unknownOptions.Count > 0 ? "Write 'choose', 'choose all' or 'choose stamp'."
            : select.Children.Count is 0 or > MostChoices ? $"Indent 1 to {MostChoices} choices under 'choose'."
            : isInsideChooseAll ? "The player would forget the rest of a 'choose all' after another 'choose' inside it."
            : null;
        if (fault is not null)
        {
            throw at.Error(fault);
        }
    }

    private void CompileChoice(StoryLine choice, string label, bool isStamp, bool isLast)
    {
        if (ChoicePattern().Match(choice.Text) is not { Success: true, Groups: var parts })
        {
            throw at.Error("Write a choice as '* English // Japanese', with [if brave] or [30 gems] before the words.");
        }

        if (parts["test"].Success && isLast)
        {
            throw at.Error("The last choice shows the list, so it cannot have a condition.");
        }

        var condition = parts["test"].Success ? EmitTests(parts["test"].Value) : null;
        var cost = parts["cost"].Success ? Positive(parts["cost"].Value) : 0;
        if (cost > 0)
        {
            Emit(kCommandName_SelCondition, ConditionData.Gems, cost);
        }

        var content = parts["content"].Value;
        var cmd = isStamp
            ? Emit(kCommandName_SelStamp, label, Picture(content))
            : Emit(kCommandName_SelText, label, StoryText.Parse(content, at).Packed);
        AddCheckPoint(cmd, new CheckPoint { kind = CheckPointKind.Choice, gems = cost });
        // The right side runs only when there is a condition, so a choice without one gets no
        // Endif. With one, the "if" jumps past both the gem condition and the choice.
        condition?.jumpId = Emit(kCommandName_Endif).id;
    }

    /// <summary>
    /// "* [if brave] [30 gems] Fight // ..." gives test "brave", cost "30" and content "Fight //
    /// ...". The content may not begin with "[", so a misspelt tag is an error and not part of the
    /// words.
    /// </summary>
    [GeneratedRegex(@"^\*\s+(?:\[if (?<test>[^\]]+)\]\s*|\[(?<cost>\d+) gems\]\s*)*(?<content>[^\[\s].*)$")]
    private static partial Regex ChoicePattern();
}
