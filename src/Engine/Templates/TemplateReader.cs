using System.Text;

namespace Hexmoor.Engine;

/// <summary>Reads a template that came in a bundle. It may use the theme and the built-in templates.</summary>
internal sealed class TemplateReader : AssetReader<SceneObject>
{
    public override IReadOnlyList<string> Kinds { get; } = ["xml", "template"];

    public override SceneObject? Read(AssetFile file)
    {
        var root = TemplateLibrary.ParseFile($"{file.Source.Name}:{file.Path}", Encoding.UTF8.GetString(file.Bytes).TrimStart('\uFEFF'));
        return root.Name == "Template" ? Templates.OriginalOf(root) : null;
    }
}
