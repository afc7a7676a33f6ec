using Hexmoor.ContentBuilder;
using Hexmoor.Engine;

namespace Hexmoor.Server.Tests.Content;

/// <summary>Lies beside the content builder's tests because templates name the pictures that it builds.</summary>
[Collection(EngineWorld.Name)]
public sealed class TemplateContentTests
{
    [Fact]
    public void EveryTemplateBuildsWithoutAMistake()
    {
        ContentBuild.Run();
        IReadOnlyList<string> mistakes = Templates.CheckAll();
        Assert.True(mistakes.Count == 0, string.Join(Environment.NewLine, mistakes));
    }
}
