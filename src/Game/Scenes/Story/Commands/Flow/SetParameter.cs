/*
 * Stores a whole number under a parameter's code during set-up. A value that does not parse leaves
 * the parameter as it was.
 */
using System.Globalization;

namespace MIRLAK.Adv.Commands;

/// <summary>Sets a story parameter.</summary>
public sealed class SetParameter : InstantCommand
{
    public override void SetCommand(Command cmd)
    {
        var code = Data.Parameter.CodeOf(ArgNext(cmd));
        if (int.TryParse(ArgNext(cmd), CultureInfo.InvariantCulture, out var value))
        {
            chapterData.parameter.Set(code, value, 0);
        }
    }
}
