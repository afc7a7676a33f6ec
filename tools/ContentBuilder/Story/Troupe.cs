/*
 * Reads the performers from the rows written for master_character and the motions from
 * cast/motions.xml, once, at construction; a row written later is not seen. Stories then look up
 * members by name or number and test poses against the motions.
 */
using System.Xml.Linq;

namespace Hexmoor.ContentBuilder.Story;

/// <summary>The names by which stories know the performers and their motions.</summary>
internal sealed class Troupe(Dictionary<string, Troupe.Member> members, HashSet<string> motions)
{
    public Troupe(BuildPlan plan)
        : this(ReadMembers(plan), ReadMotions(plan))
    {
    }

    public Member? Find(string name) => members.GetValueOrDefault(name.ToLowerInvariant());

    public Member? Find(int no) => members.Values.FirstOrDefault(member => member.No == no);

    /// <summary>Whether each part of "face/gesture/posture/arm" is a motion or left empty.</summary>
    public bool IsPose(string pose) => pose.Split('/') is { Length: <= 4 } parts && parts.All(part => part == "" || motions.Contains(part));

    /// <summary>
    /// Without the file the set is empty, and only poses whose parts are all empty pass.
    /// </summary>
    private static HashSet<string> ReadMotions(BuildPlan plan) =>
        [.. plan.Sources.Find("cast/motions.xml")?.Xml.Descendants("Motion").Attributes("name").Select(name => name.Value) ?? []];

    /// <summary>
    /// Rows without a number or a two-language title are left out. Keys are lower-case English
    /// names, as Find expects, and two equal ones throw.
    /// </summary>
    private static Dictionary<string, Member> ReadMembers(BuildPlan plan) => plan.Shared<MasterSources>().Written("master_character")
        .Select(cells => cells.ToDictionary())
        .Where(row => row.ContainsKey("no") && row.GetValueOrDefault("title", "").Contains("//"))
        .Select(row => new Member(int.Parse(row["no"]), StoryText.Parse(row["title"], default)))
        .ToDictionary(member => member.Name.English.ToLowerInvariant());

    public sealed record Member(int No, StoryText Name);
}
