/*
 * Builds the content on its own, accepting no arguments, and turns the build's success into exit
 * code 0 and its failure into 1.
 */
using Hexmoor.ContentBuilder;

namespace Hexmoor.Dev;

/// <summary>Builds the content and nothing else.</summary>
internal sealed class ContentCommand : ICommand
{
    public string Name => "content";

    public string Summary => "Builds content/ into artifacts/content/, as far as it has changed.";

    public string Usage => "";

    public int Run(CommandLine line)
    {
        line.RefuseRest();
        return ContentBuild.Run().Succeeded ? 0 : 1;
    }
}
