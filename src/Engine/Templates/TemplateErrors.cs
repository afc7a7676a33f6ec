using System.Xml;
using System.Xml.Linq;

namespace Hexmoor.Engine;

/// <summary>Gathers what is wrong in templates, each with its file and line, so that one mistake does not hide the next.</summary>
internal sealed class TemplateErrors
{
    public List<string> Messages { get; } = [];

    public static string Locate(XObject source) => $"{source.Document?.Annotation<string>()}({((IXmlLineInfo)source).LineNumber})";

    public void Add(XObject source, string message) => Messages.Add($"{Locate(source)}: {message}");

    /// <summary>A mistake is told by its message; anything else that went wrong, in full.</summary>
    public void Add(XObject source, Exception exception) =>
        Add(source, exception is FormatException ? exception.Message : exception.ToString());

    public void Guard(XObject source, Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Add(source, exception);
        }
    }
}
