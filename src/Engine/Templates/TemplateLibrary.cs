/*
 * Turns XML files into lookup tables that the builders of templates read. AddFolder passes each
 * file to AddFile, which parses it and hands a known root to Define; that sorts the element by its
 * name into one table, going into a Library child by child. The tables hold the parsed elements
 * themselves, not copies, so a definition still knows its file and line. Mistakes inside an
 * element are thrown as FormatException and end up in Errors through Guard, so reading goes on
 * with the next definition.
 */
using System.Xml;
using System.Xml.Linq;

namespace Hexmoor.Engine;

/// <summary>Everything that the template files define, by name.</summary>
internal sealed class TemplateLibrary
{
    /// <summary>
    /// Style, Preset and Tokens are missing here, so they count only inside a Library; a file with
    /// one of them as its root is skipped without an error.
    /// </summary>
    private static readonly string[] RootNames = ["Template", "Scene", "Component", "Library"];

    public TemplateErrors Errors { get; } = new();

    /// <summary>
    /// Paths match whatever their case, unlike the keys of the other tables.
    /// </summary>
    public Dictionary<string, XElement> Templates { get; } = new(StringComparer.OrdinalIgnoreCase);

    public Dictionary<string, XElement> Components { get; } = [];

    public Dictionary<string, XElement> Styles { get; } = [];

    /// <summary>The styles that apply by themselves, by element name.</summary>
    public Dictionary<string, XElement> DefaultStyles { get; } = [];

    public Dictionary<string, XElement> Presets { get; } = [];

    public Dictionary<string, XAttribute> Tokens { get; } = [];

    public List<SceneEntry> Scenes { get; } = [];

    public static XElement ParseFile(string fileName, string xml)
    {
        // Without SetLineInfo, TemplateErrors.Locate would have no line numbers to give.
        var document = XDocument.Parse(xml, LoadOptions.SetLineInfo);
        // Locate reads this string annotation back as the file's name.
        document.AddAnnotation(fileName);
        return document.Root!;
    }

    public SceneEntry? FindScene(string name) => Scenes.Find(entry => entry.Name == name || entry.Path == name);

    public void AddFolder(string folder)
    {
        string[] files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.xml", SearchOption.AllDirectories) : [];
        // The first definition of a name wins, so a fixed order keeps the winner the same on every
        // machine.
        foreach (string file in files.Order(StringComparer.Ordinal))
        {
            AddFile(Path.GetRelativePath(Application.InstallPath, file), File.ReadAllText(file));
        }
    }

    /// <summary>XML with any other root element belongs to some other system and is passed over.</summary>
    public void AddFile(string fileName, string xml)
    {
        try
        {
            XElement root = ParseFile(fileName, xml);
            if (RootNames.Contains(root.Name.LocalName))
            {
                Define(root);
            }
        }
        catch (XmlException exception)
        {
            // Broken XML yields no element for Guard to locate, so the message is put together
            // here.
            Errors.Messages.Add($"{fileName}({exception.LineNumber}): {exception.Message}");
        }
    }

    private static string Required(XElement element, string attribute) =>
        element.Attribute(attribute)?.Value ?? throw new FormatException($"<{element.Name}> needs a '{attribute}'.");

    private static void Register<T>(Dictionary<string, T> table, string name, T definition) where T : XObject
    {
        // On a duplicate the earlier definition stays and the later one is only reported.
        if (!table.TryAdd(name, definition))
        {
            throw new FormatException($"'{name}' is already defined at {TemplateErrors.Locate(table[name])}.");
        }
    }

    private void Define(XElement element) => Errors.Guard(element, () =>
    {
        switch (element.Name.LocalName)
        {
            case "Library":
                element.Elements().ToList().ForEach(Define);
                break;
            case "Template":
                Register(Templates, Required(element, "path"), element);
                break;
            case "Scene":
                DefineScene(element);
                break;
            case "Component":
                Register(Components, Required(element, "name"), element);
                break;
            // Must stand before the plain Style case, which would demand a name.
            case "Style" when element.Attribute("for") is { } target:
                Register(DefaultStyles, target.Value, element);
                break;
            case "Style":
                Register(Styles, Required(element, "name"), element);
                break;
            case "Preset":
                Register(Presets, Required(element, "name"), element);
                break;
            case "Tokens":
                element.Attributes().ToList().ForEach(token => Errors.Guard(token, () => Register(Tokens, token.Name.LocalName, token)));
                break;
            default:
                throw new FormatException($"A library cannot hold <{element.Name}>.");
        }
    });

    private void DefineScene(XElement element)
    {
        string name = Required(element, "name");
        int index = ValueParser.Parse<int>(element.Attribute("index")?.Value ?? "-1");
        // A scene without an index gets -1, and any number of scenes may share a negative one.
        if (index >= 0 && Scenes.Find(other => other.Index == index) is { } rival)
        {
            throw new FormatException($"The scene '{rival.Name}' already has the index {index}.");
        }

        var entry = new SceneEntry(name, index, element.Attribute("path")?.Value ?? $"Scenes/{name}");
        // Registering first means that a path already taken throws before the scene is listed. A
        // scene "Intro" without a path lands at "Scenes/Intro".
        Register(Templates, entry.Path, element);
        Scenes.Add(entry);
    }
}
