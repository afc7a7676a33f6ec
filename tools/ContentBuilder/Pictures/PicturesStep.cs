/*
 * Plans the outputs of every picture element, for each of its variants and targets. Plan walks the
 * files, PlanVariants expands a picture into scopes and adds its parameters, and PlanPicture
 * composes the SVG and registers a recipe that renders it. Composing happens while planning;
 * rendering waits inside the recipe. Variants are planned in parallel, so what PlanPicture reaches
 * through the plan must bear calls from several threads.
 */
using System.Numerics;
using System.Xml.Linq;

namespace Hexmoor.ContentBuilder;

/// <summary>Paints the pictures that *.pictures files describe.</summary>
internal sealed class PicturesStep : ContentStep
{
    /// <summary>
    /// Any name that PlanPicture reads belongs here, or it is handed on as a parameter as well.
    /// </summary>
    private static readonly string[] Attributes = ["to", "each", "if", "src", "size", "viewBox", "scale", "format", "border", "pivot"];

    // Pictures without a see-through pixel are stored without transparency.
    public override int Version => 2;

    public override void Plan(BuildPlan plan) => plan.ForEach(".pictures", file =>
    {
        foreach (var picture in file.Xml.Elements().Where(element => element.Name.LocalName == "picture"))
        {
            plan.Try(file.At(picture), () => PlanVariants(plan, file, picture));
        }
    });

    /// <summary>
    /// One number is a square: 64 gives 64 by 64. Otherwise the last two count, so both 32x16 and
    /// the view box 0 0 32 16 give 32 by 16.
    /// </summary>
    private static (double Width, double Height) Size(string text, Location at) => text.Split(['x', ' ', ','], StringSplitOptions.RemoveEmptyEntries) switch
    {
        [var side] => (Expression.Number(side, at), Expression.Number(side, at)),
        [.., var width, var height] => (Expression.Number(width, at), Expression.Number(height, at)),
        _ => throw at.Error("A picture needs a size, a viewBox or a src."),
    };

    private static SpriteLayout? Layout(float scale, string? pivot, string? border, Location at)
    {
        float[] Numbers(string text) =>
            [.. text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(number => (float)Expression.Number(number, at))];

        // With nothing but defaults there is no layout, and PlanPicture then adds no layout file.
        return scale == 1 && pivot is null && border is null ? null : new SpriteLayout
        {
            Scale = scale,
            Pivot = Numbers(pivot ?? "0.5 0.5") is [var x, var y] ? new Vector2(x, y) : throw at.Error("A pivot is two numbers."),
            Border = Numbers(border ?? "0") switch
            {
                [var all] => new Vector4(all),
                [var left, var bottom, var right, var top] => new Vector4(left, bottom, right, top),
                _ => throw at.Error("A border is one number, or left, bottom, right and top."),
            },
        };
    }

    private void PlanVariants(BuildPlan plan, SourceFile file, XElement picture)
    {
        var at = file.At(picture);
        var condition = (string?)picture.Attribute("if") ?? "1";

        // Any other attribute is a parameter, as on an include.
        var parameters = picture.Attributes().Where(attribute => !Attributes.Contains(attribute.Name.LocalName)).ToList();
        // The condition is tested before the parameters are added, so it sees the names from each
        // but not those. A parameter can use the ones written before it.
        var scopes = plan.Shared<Variants>().Expand((string?)picture.Attribute("each"), Scope.Empty, file, at)
            .Where(scope => scope.IsTrue(condition, at))
            .Select(scope => parameters.Aggregate(scope, (inner, a) => inner.With(a.Name.LocalName, inner.Fill(a.Value, at))))
            .ToList();
        Parallel.ForEach(scopes, scope => plan.Try(at, () => PlanPicture(plan, file, picture, scope)));
    }

    private void PlanPicture(BuildPlan plan, SourceFile file, XElement picture, Scope scope)
    {
        var at = file.At(picture);
        string? Read(string name) => picture.Attribute(name) is { } attribute ? scope.Fill(attribute.Value, at) : null;

        var composer = plan.Shared<SvgComposer>();
        var part = Read("src");
        var viewBox = Read("viewBox") ?? (part is null ? null : composer.ViewBoxOf(part, file, at));
        var size = Size(Read("size") ?? viewBox ?? "", at);
        var scale = Expression.Number(Read("scale") ?? "1", at);
        // Scale changes the pixels and not the view box: a size of 33x20 at scale 1.5 gives 49.5
        // by 30, rounded to 50 by 30, and still shows 33 by 20 units.
        var (width, height) = ((int)Math.Round(size.Width * scale), (int)Math.Round(size.Height * scale));
        viewBox ??= FormattableString.Invariant($"0 0 {size.Width} {size.Height}");

        // The file's shared definitions go in front, because a param or let acts on the nodes
        // after it.
        var definitions = file.Xml.Elements().Where(element => element.Name.LocalName is "defs" or "param" or "let");
        var svg = part is null
            ? composer.Compose([.. definitions, .. picture.Nodes()], file, scope, viewBox, width, height)
            : composer.Compose(part, file, at, scope, viewBox, width, height);
        var jpeg = Read("format") == "jpeg";
        // The format is part of the key, since the same SVG gives different bytes as a JPEG.
        var recipe = plan.Recipe(at, Key(svg, jpeg), () => [SvgRenderer.Render(svg, width, height, jpeg)]);
        var targets = Read("to") ?? throw at.Error("A picture needs a target: to=\"...\".");
        var layout = Layout((float)scale, Read("pivot"), Read("border"), at);
        foreach (var target in targets.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(text => Target.Parse(text, ".png", at)))
        {
            plan.Add(target, recipe);
            if (layout is not null && target.Kind is TargetKind.BuiltIn or TargetKind.Bundle)
            {
                // The layout lies beside the picture, under the same name with another extension.
                plan.Add(target with { Path = Path.ChangeExtension(target.Path, SpriteLayout.Extension) }, at, Json.WriteUtf8(layout));
            }
        }
    }
}
