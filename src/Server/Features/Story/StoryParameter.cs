namespace Hexmoor.Server;

/// <summary>A parameter that some story sets. Its id holds for one build of the content only, so values are kept by code.</summary>
[ServerTable("story_parameter")]
public sealed class StoryParameter
{
    public int id;
    public string code = "";
}
