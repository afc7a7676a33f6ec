using System.Text;

namespace Hexmoor.Engine;

/// <summary>
/// Reads a material written as text, one setting a line: "shader: Add" names the blend and effect as the constructor takes them,
/// "color: #FFD27A" tints. A line that cannot be read gives no material.
/// </summary>
internal sealed class MaterialReader : AssetReader<Material>
{
    public override IReadOnlyList<string> Kinds { get; } = ["material"];

    public override Material? Read(AssetFile file)
    {
        var material = new Material();
        foreach (var line in Encoding.UTF8.GetString(file.Bytes).Split('\n').Select(line => line.Trim()).Where(line => line.Length > 0 && line[0] != '#'))
        {
            var (key, value) = line.IndexOf(':') is var colon and > 0 ? (line[..colon].Trim(), line[(colon + 1)..].Trim()) : (line, "");
            switch (key)
            {
                case "shader":
                    var shader = ShaderOf(value);
                    if (shader is null)
                    {
                        return null;
                    }

                    (material.Blend, material.Effect) = (shader.Blend, shader.Effect);
                    break;
                case "color" when Color.TryParse(value, out var color):
                    material.Color = color;
                    break;
                default:
                    return null;
            }
        }

        return material;
    }

    private static Material? ShaderOf(string name)
    {
        try
        {
            return new Material(name);
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
