/*
 * Plans five assets for each picture of a card with an animated still: a performer rig, a backdrop
 * rig at card width, a wider one, and a flat image each of the performer and the wide backdrop.
 * Performer and Backdrop build Figures, which PlanStill passes to RigCutter for the rigs or draws
 * into an SVG for the flats. The layers and motions come from the stills.xml resolved for the
 * card's file, so all the outputs share one set of card coordinates.
 */
using System.Xml.Linq;
using Hexmoor.Engine;

namespace Hexmoor.ContentBuilder;

/// <summary>Makes the animated stills: a rig for the performer, two for the backdrop, and flat pictures of both.</summary>
internal sealed class StillsStep : ContentStep
{
    private const int CardWidth = 600;
    private const int CardHeight = 840;

    /// <summary>How far a full-screen backdrop reaches beyond the card on each side.</summary>
    private const int WideSpread = 447;

    /// <summary>
    /// The flat size has nearly the shape of the wide frame, 1494 by 840, so the drawing fills it
    /// without visible bars or stretching.
    /// </summary>
    private const int FlatWidth = 1334;
    private const int FlatHeight = 750;
    private const float PerformerPixels = 1.2f;
    private const float BackdropPixels = 0.9f;

    // As in players.svg and ornaments.svg, so that the still lies exactly on the card's picture.
    private const float HeadX = 270;
    private const float HeadY = 280;
    private const float HaloCentre = 290;

    public override void Plan(BuildPlan plan)
    {
        var pictures = plan.Shared<CardCatalog>().Cards
            .Where(card => card.HasAnimatedStill)
            .SelectMany(card => card.Pictures, (card, row) => (card, row));
        Parallel.ForEach(pictures, entry => plan.Try(entry.row.At, () => PlanStill(plan, entry.card, entry.row)));
    }

    /// <summary>
    /// The spread is added on both sides and the height stays: 447 gives X = -447 and a width of
    /// 600 + 894 = 1494, while 0 gives the card itself.
    /// </summary>
    private static RigBox FrameOf(int spread) => new() { X = -spread, Width = CardWidth + 2 * spread, Height = CardHeight };

    private static Figure Performer(BuildPlan plan, Card card, TableRow picture)
    {
        var troupe = plan.Shared<Troupe>();
        var figure = troupe.Dress(card.Row["chara_id"], picture.Int("wears"), Troupe.Tall, picture.At, picture.Find("dress") ?? "");
        // The figure's origin is its head point, so the frame starts at minus that point to cover
        // the card. The curves of the motion named in "plays" become the rest pose, which is why
        // drawing with no motions still shows the performer in it.
        return figure with
        {
            Frame = new RigBox { X = -HeadX, Y = -HeadY, Width = CardWidth, Height = CardHeight },
            Rest = [.. troupe.Motions.Find(picture["plays"], picture.At).SelectMany(motion => motion.Curves)],
        };
    }

    private static Figure Backdrop(BuildPlan plan, SourceFile stills, Scope scope, int spread)
    {
        var layers = stills.Xml.Elements("Layer").ToArray();
        // Bones and drawings are both made from the layers in order, so layer i hangs on bone i.
        // They turn about one shared centre.
        var bones = Array.ConvertAll(
            layers, layer => new RigBone { Name = (string)layer.Attribute("bone")!, PivotX = HaloCentre, PivotY = HaloCentre });
        // Each layer's attributes are copied onto an include element for the composer, with the
        // spread in scope so that a drawing can depend on how far the backdrop reaches.
        var drawings = layers.Select((layer, bone) => (
            new RigLayer { Bone = bone },
            plan.Shared<SvgComposer>().Fragment([new XElement("include", layer.Attributes())], stills, scope.With("spread", $"{spread}"))));
        return new Figure(FrameOf(spread), bones, [], [.. drawings]);
    }

    private void PlanStill(BuildPlan plan, Card card, TableRow picture)
    {
        var (scope, at) = (card.ScopeOf(picture), picture.At);
        var stills = plan.Sources.Resolve("cards/stills.xml", card.File, at);
        var name = $"{card.Code}_{picture["image"]}";
        Target Asset(string file) => Target.Bundle($"still/{name}", $"still_{name}_{file}");

        void AddRig(string kind, Figure figure, string motions, float pixels)
        {
            RigTimeline[] timelines = [.. new Motions(stills.Xml.Element(motions)!, stills).All];
            // The key covers the same three inputs that Cut receives; anything new that shapes the
            // rig belongs in both calls.
            var key = Key(RigCutter.KeyOf(figure, timelines, pixels));
            plan.Add(Asset($"{kind}_SkeletonData.rig"), at, key, () => RigCutter.Cut(figure, timelines, pixels));
        }

        void AddFlat(string file, string drawing, bool jpeg)
        {
            // The view box is the wide frame for both flats, so the performer and the backdrop
            // line up when laid over each other.
            var svg = SvgComposer.Document(drawing, $"{-WideSpread} 0 {FrameOf(WideSpread).Width} {CardHeight}", FlatWidth, FlatHeight);
            plan.Add(Asset(file), at, Key(svg), () => SvgRenderer.Render(svg, FlatWidth, FlatHeight, jpeg));
        }

        var (performer, wide) = (Performer(plan, card, picture), Backdrop(plan, stills, scope, WideSpread));
        AddRig("chara", performer, "Performer", PerformerPixels);
        AddRig("BGS", Backdrop(plan, stills, scope, 0), "Backdrop", BackdropPixels);
        AddRig("BGL", wide, "Backdrop", BackdropPixels);
        // The translation moves the figure from its head-centred coordinates to the card's, the
        // counterpart of the negative frame origin in Performer.
        AddFlat("chara_image.png", $"<g transform=\"translate({HeadX} {HeadY})\">{performer.Draw([])}</g>", jpeg: false);
        AddFlat("BGL_image.jpg", wide.Draw([]), jpeg: true);
    }
}
