using Hexmoor.ContentBuilder.Sound;
using Hexmoor.Server;
using MIRLAK.Adv;

namespace Hexmoor.ContentBuilder.Story;

/// <summary>A script, and everything else that follows from its source.</summary>
internal sealed class CompiledStory(string code)
{
    public string Code => Script.name;

    /// <summary>Its master scenario; 0 for a script that the server does not know.</summary>
    public int ScenarioId { get; set; }

    public ScriptData.Contents Script { get; } = new() { name = code };

    /// <summary>The source line of each command.</summary>
    public List<Location> Lines { get; } = [];

    public List<(CheckPoint Row, Location At)> CheckPoints { get; } = [];

    public List<VoiceLine> Voices { get; } = [];

    public List<(Target Target, Location At)> NeededFiles { get; } = [];

    public List<(string Name, Location At)> NeededBundles { get; } = [];

    public List<ContentException> Errors { get; } = [];

    public IEnumerable<(string Argument, Location At)> Uses(params string[] commandNames) =>
        Script.commands.Where(cmd => commandNames.Contains(cmd.commandName)).Select(cmd => (cmd.Arg(0), Lines[cmd.id]));
}
