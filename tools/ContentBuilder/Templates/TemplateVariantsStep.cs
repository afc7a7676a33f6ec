/*
 * Expands each row of a .variants table into one scope per variant, and adds for each a
 * one-element XML template in a bundle of its own name. Only the name and values columns are
 * filled from the scope; component and bundle are used as written.
 */
using System.Text;
using System.Xml.Linq;

namespace Hexmoor.ContentBuilder;

/// <summary>Turns each row of a ".variants" table into templates for bundles, each one a component with the row's values.</summary>
internal sealed class TemplateVariantsStep : ContentStep
{
    public override void Plan(BuildPlan plan) => plan.ForEach(".variants", file =>
    {
        foreach (var row in Table.Read(file).Rows)
        {
            foreach (var scope in plan.Shared<Variants>().Expand(row["each"], Scope.Empty, file, row.At))
            {
                var name = scope.Fill(row["name"], row.At);
                var template = new XElement("Template",
                    new XAttribute("path", name), new XAttribute("name", name), new XAttribute("as", row["component"]), Values(row, scope));
                var target = Target.Bundle(row["bundle"] + name.ToLowerInvariant(), name + ".xml");
                plan.Add(target, row.At, Encoding.UTF8.GetBytes(template.ToString()));
            }
        }
    });

    /// <summary>
    /// Filling comes before splitting, so "size=2 tint=red" gives two attributes, but a value
    /// cannot hold a space or a second "=". Naming one path, name or as throws, since the element
    /// already has it.
    /// </summary>
    private static IEnumerable<XAttribute> Values(TableRow row, Scope scope) =>
        scope.Fill(row["values"], row.At).Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=') is [var name, var value]
            ? new XAttribute(name, value)
            : throw row.At.Error($"Write '{pair}' as name=value."));
}
