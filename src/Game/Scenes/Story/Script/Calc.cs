using System.Globalization;

namespace MIRLAK.Adv;

/// <summary>Applies a value written as "+2", "-2" or "2" to a number.</summary>
public static class Calc
{
    public static int Execute(int leftArg, string strVal) => strVal switch
    {
        ['+', .. var rest] => leftArg + Parse(rest),
        ['-', ..] => leftArg + Parse(strVal),
        _ => Parse(strVal),
    };

    private static int Parse(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
