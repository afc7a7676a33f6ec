using System.IO.Enumeration;

namespace Hexmoor.Dev;

/// <summary>Name patterns, in which * stands for any letters and case does not count.</summary>
internal static class Wildcard
{
    public static bool Matches(string pattern, string name) => FileSystemName.MatchesSimpleExpression(pattern, name);
}
