/*
 * Keeps the choice's content as text and, once the select is over, runs the message window's Out
 * routine.
 */
using MIRLAK.Common;

namespace MIRLAK.Adv.Commands;

/// <summary>A choice in words.</summary>
public sealed class SelText : ChoiceCommand
{
    /// <summary>
    /// The script writes a line break as a backslash and an n, which becomes a real one here.
    /// </summary>
    protected override void SetContent(string content) => Text = MessageUtility.ReplaceSpace(content.Replace("\\n", "\n"));

    protected override IEnumerator AfterSelect() => main.Message.Out();
}
