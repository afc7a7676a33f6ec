using Hexmoor.Engine;

namespace Hexmoor.Server.Tests.Content;

public sealed partial class LabelTextContentTests
{
    /// <summary>The texts that reach the screen while the game runs, from what content writes in both languages besides its tables.</summary>
    private static class RunTexts
    {
        /// <summary>The lines of the web pages, the terms among them, each written "English // Japanese".</summary>
        public static IEnumerable<(string Source, string English, string Japanese)> Pages() =>
            Directory.EnumerateFiles(Path.Combine(Root, "content"), "*.pages", SearchOption.AllDirectories)
                .SelectMany(file => File.ReadLines(file).Select((line, i) => (Source: $"{Path.GetRelativePath(Root, file)}:{i + 1}", Parts: line.Split(" // "))))
                .Where(line => line.Parts.Length == 2).Select(line => (line.Source, line.Parts[0], line.Parts[1]));
    }
}
