using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace Hexmoor.ContentBuilder;

/// <summary>A file under content/, read at most once a build.</summary>
public sealed class SourceFile
{
    private readonly Lazy<byte[]> bytes;
    private readonly Lazy<string> text;
    private readonly Lazy<XElement> xml;

    internal SourceFile(string path, string fullPath)
    {
        Path = path;
        FullPath = fullPath;
        bytes = new Lazy<byte[]>(() => File.ReadAllBytes(fullPath));
        text = new Lazy<string>(() => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF').Replace("\r\n", "\n"));
        xml = new Lazy<XElement>(ParseXml);
    }

    /// <summary>The path under content/, such as "gacha/art/banner.svg".</summary>
    public string Path { get; }

    public string FullPath { get; }

    /// <summary>The file name up to its first dot.</summary>
    public string Name => System.IO.Path.GetFileName(Path).Split('.')[0];

    public byte[] Bytes => bytes.Value;

    public string Text => text.Value;

    /// <summary>The root element, with line numbers. It is shared: copy it before changing it.</summary>
    public XElement Xml => xml.Value;

    public IEnumerable<(string Text, Location At)> Lines => Text.Split('\n').Select((line, index) => (line, At(index + 1)));

    public Location At(int line = 0) => new("content/" + Path, line);

    public Location At(XObject node) => At(((IXmlLineInfo)node).LineNumber);

    private XElement ParseXml()
    {
        try
        {
            return XElement.Parse(Text, LoadOptions.SetLineInfo);
        }
        catch (XmlException exception)
        {
            throw At(exception.LineNumber).Error(exception.Message);
        }
    }
}
