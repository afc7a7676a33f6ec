using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Xml;
using System.Xml.Linq;
using Hexmoor.ContentBuilder;
using Hexmoor.Engine;
using SkiaSharp;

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

    /// <summary>
    /// A list's arrow that says more lies past its edge only points, so nothing about it says press: outside a button it catches no
    /// press, which reaches the list beneath, and it is not drawn in the lantern gold that marks the one main action.
    /// </summary>
    [Fact]
    public void EveryListsMoreArrowOnlyPoints()
    {
        ContentBuild.Run();
        Assert.Empty(Templates.CheckAll());
        SortedSet<string> pressable = new(StringComparer.Ordinal);
        var found = 0;
        foreach (string path in Templates.Paths)
        {
            foreach (var arrow in Templates.Find(path)!.GetComponentsInChildren<Transform>(includeInactive: true)
                         .Where(at => at.SceneObject.Name.Contains("Arrow", StringComparison.OrdinalIgnoreCase) || at.SceneObject.Name.StartsWith("More_", StringComparison.Ordinal)))
            {
                if (Within<PushButton>(arrow) || arrow.SceneObject.GetComponentInChildren<PushButton>(includeInactive: true) is not null
                    || arrow.Parent?.SceneObject.GetComponentInChildren<ScrollView>(includeInactive: true) is null)
                {
                    continue;
                }

                found++;
                if (arrow.SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true)
                    .Any(graphic => graphic.RaycastTarget || IsLantern(graphic.Color)))
                {
                    pressable.Add($"{path}: {arrow.SceneObject.Name}");
                }
            }
        }

        Assert.True(found >= 6, $"Only {found} arrows found: their names have changed.");
        Assert.True(pressable.Count == 0, $"Looks pressable and does nothing: {string.Join(", ", pressable)}");
    }

    /// <summary>The theme's lantern gold, #F5C15C, at any strength.</summary>
    private static bool IsLantern(Color color) =>
        MathF.Abs(color.R - (0xF5 / 255f)) < 0.02f && MathF.Abs(color.G - (0xC1 / 255f)) < 0.02f && MathF.Abs(color.B - (0x5C / 255f)) < 0.02f;

    private static bool Within<T>(Transform? at) where T : class
    {
        for (; at is not null; at = at.Parent)
        {
            if (at.GetComponent<T>() is not null)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A copy of every template's original, before its creation steps run, holds what the original holds: the same objects, poses and
    /// components, and in every copied member the same value, with each reference into the original pointing at its twin in the copy.
    /// </summary>
    [Fact]
    public void EveryTemplateCopiesMemberForMember()
    {
        ContentBuild.Run();
        Assert.Empty(Templates.CheckAll());
        var comparison = new TreeComparison();
        foreach (string path in Templates.Paths)
        {
            SceneObject original = Templates.Find(path)!;
            var copier = new Copier();
            comparison.Objects(path, original, copier.CopyTree(original), copier);
        }

        Assert.True(comparison.Differences.Count == 0, string.Join(Environment.NewLine, comparison.Differences.Take(40)));
        Assert.True(comparison.Members > 100_000, $"Only {comparison.Members} members were compared.");
    }

    /// <summary>
    /// A switch colours its own caption and shows its own looks: a name looked for near the switch that its own objects lack (a caption
    /// that was renamed) finds a neighbour's instead, which then changes with this switch rather than with its own.
    /// </summary>
    [Fact]
    public void EverySwitchShowsItsStateOnItsOwnObjects()
    {
        ContentBuild.Run();
        Assert.Empty(Templates.CheckAll());
        List<string> strays = [];
        foreach (string path in Templates.Paths)
        {
            foreach (Toggle toggle in Templates.Find(path)!.GetComponentsInChildren<Toggle>(includeInactive: true))
            {
                foreach ((string name, SceneObject? shown) in new[] { ("Caption", toggle.Caption?.SceneObject), ("OnLook", toggle.OnLook), ("OffLook", toggle.OffLook) })
                {
                    if (shown is not null && !IsWithin(shown.Transform, toggle.Transform))
                    {
                        strays.Add($"{path}: {toggle.SceneObject.Name}.{name} is {shown.Name} of {shown.Transform.Parent?.SceneObject.Name}");
                    }
                }
            }
        }

        Assert.True(strays.Count == 0, string.Join(Environment.NewLine, strays));
    }

    /// <summary>
    /// Every page of an event's, a re-run's, a raffle's or a party's rules fills the rules dialog's picture frame: a picture of another
    /// shape shrinks into it, its captions with it, and leaves the frame's bare ground above and below.
    /// </summary>
    [Fact]
    public void EveryRulesPictureHasTheShapeOfItsFrame()
    {
        ContentBuild.Run();
        Assert.Empty(Templates.CheckAll());
        RectTransform frame = Assert.Single(Templates.Find("Quest/Modal_EventRule")!.GetComponentsInChildren<RawImage>(includeInactive: true)).RectTransform;
        string folder = Path.Combine(BuildOptions.ForThisCheckout().OutputFolder, "served", "General_img", "EventRule");
        string[] pictures = Directory.GetFiles(folder);
        Assert.NotEmpty(pictures);
        List<string> misshapen = [];
        foreach (string picture in pictures)
        {
            using var codec = SKCodec.Create(picture);
            float shape = (float)codec.Info.Width / codec.Info.Height;
            if (Math.Abs(shape - (frame.Width / frame.Height)) > 0.02f)
            {
                misshapen.Add($"{Path.GetFileName(picture)} is {codec.Info.Width}x{codec.Info.Height} for a frame of {frame.Width}x{frame.Height}");
            }
        }

        Assert.True(misshapen.Count == 0, string.Join(Environment.NewLine, misshapen));
    }

    /// <summary>
    /// A title drawn into a picture beside a performer (a banner's, a link's, a pop-up's) is given the room that it keeps to, so
    /// that a longer title, or the same one in the other language, is set smaller rather than run across the performer.
    /// </summary>
    [Fact]
    public void EveryTitleBesideAPerformerKeepsToItsRoom()
    {
        var content = Path.Combine(Application.InstallPath, "content");
        List<string> unfitted = [];
        foreach (var file in Directory.EnumerateFiles(content, "*.pictures", SearchOption.AllDirectories)
                     .Concat(Directory.EnumerateFiles(content, "*.svg", SearchOption.AllDirectories)))
        {
            var root = XDocument.Load(file, LoadOptions.SetLineInfo).Root!;
            var pictures = root.Name.LocalName == "pictures" ? root.Elements().Where(element => element.Name.LocalName == "picture") : [root];
            foreach (var picture in pictures.Where(picture => picture.Descendants().Any(element => element.Name.LocalName == "performer")))
            {
                unfitted.AddRange(picture.Descendants().Where(element => element.Name.LocalName == "text" && IsTitle(element) && element.Attribute("fit-width") is null)
                    .Select(text => $"{Path.GetRelativePath(content, file)}:{((IXmlLineInfo)text).LineNumber}: a title beside a performer has no fit-width"));
            }
        }

        Assert.True(unfitted.Count == 0, string.Join(Environment.NewLine, unfitted));
    }

    /// <summary>A title is set in the titles' face, or as large as one.</summary>
    private static bool IsTitle(XElement text) =>
        ((string?)text.Attribute("font-family") ?? "").Contains("Garamond", StringComparison.Ordinal)
        || (float.TryParse((string?)text.Attribute("font-size"), CultureInfo.InvariantCulture, out var size) && size >= 34);

    /// <summary>
    /// A place's number drawn into a medal or a rules page stands as tall as a capital: a face's old-style figures sink to the
    /// lowercase, where a 1 reads as an I. Each picture is searched for the number's dark ink, or its gold, inside the area given.
    /// </summary>
    [Theory]
    [InlineData("builtin/Event/Rank/Rank_1.png", false, 40, 16, 72, 96, 30)]
    [InlineData("builtin/Phone/FriendRank_1.png", false, 56, 52, 88, 96, 22)]
    [InlineData("served/General_img/EventRule/EventRule_Wisps_01_English.png", true, 355, 32, 385, 70, 21)]
    public void ANumberInAPictureStandsAsTallAsACapital(string picture, bool gold, int left, int top, int right, int bottom, int least)
    {
        ContentBuild.Run();
        using var bitmap = SKBitmap.Decode(Path.Combine(BuildOptions.ForThisCheckout().OutputFolder, picture));
        bool IsInk(SKColor colour) => colour.Alpha > 200 && (gold
            ? colour.Red > 220 && colour.Green is > 170 and < 210 && colour.Blue < 120
            : colour.Red < 70 && colour.Green < 70 && colour.Blue < 90);
        int inked = Enumerable.Range(top, bottom - top).Count(y => Enumerable.Range(left, right - left).Any(x => IsInk(bitmap.GetPixel(x, y))));
        Assert.True(inked >= least, $"The number in {picture} is {inked} high, less than {least}.");
    }

    /// <summary>
    /// The sparkles around an S on the result screen stay on the song's panel and off its difficulty plate: a ring of them flying
    /// out as far as they like drifts over the plate's word and out past the panel's foot.
    /// </summary>
    [Fact]
    public void TheRanksSparklesKeepToTheSongsPanel()
    {
        ContentBuild.Run();
        Assert.Empty(Templates.CheckAll());
        SceneObject result = Templates.Find("RhythmGame/Result_Success")!;
        SceneObject Named(string name) => result.GetComponentsInChildren<RectTransform>(includeInactive: true)
            .Select(rect => rect.SceneObject).First(found => found.Name == name);
        (Vector2 Min, Vector2 Max) Bounds(SceneObject found)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            found.RectTransform.GetWorldCorners(corners);
            return (new Vector2(Math.Min(corners[0].X, corners[2].X), Math.Min(corners[0].Y, corners[2].Y)),
                new Vector2(Math.Max(corners[0].X, corners[2].X), Math.Max(corners[0].Y, corners[2].Y)));
        }

        ParticleSystem sparkles = result.GetComponentsInChildren<ParticleSystem>(includeInactive: true)
            .Single(system => system.SceneObject.Transform.Parent?.SceneObject.Name == "Rank");
        float reach = sparkles.Radius.Y + (sparkles.Speed.Y * sparkles.Lifetime.Y) + (sparkles.ParticleSize.Y / 2);
        Vector3 centre = sparkles.SceneObject.Transform.Position;
        (Vector2 panelMin, Vector2 panelMax) = Bounds(Named("Song"));
        (Vector2 plateMin, Vector2 plateMax) = Bounds(Named("imageDifficulty"));
        float plateGap = new Vector2(Math.Max(0, Math.Max(plateMin.X - centre.X, centre.X - plateMax.X)),
            Math.Max(0, Math.Max(plateMin.Y - centre.Y, centre.Y - plateMax.Y))).Length();
        Assert.True(centre.Y - reach >= panelMin.Y && centre.Y + reach <= panelMax.Y, $"The sparkles reach {reach} from {centre.Y}, on a panel from {panelMin.Y} to {panelMax.Y}.");
        Assert.True(plateGap >= reach, $"The sparkles reach {reach}, the plate lies {plateGap} away.");
    }

    private static bool IsWithin(Transform? child, Transform ancestor)
    {
        for (; child is not null; child = child.Parent)
        {
            if (child == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private sealed class TreeComparison
    {
        public List<string> Differences { get; } = [];

        public int Members { get; private set; }

        public void Objects(string where, SceneObject original, SceneObject copy, Copier copier)
        {
            where = $"{where}/{original.Name}";
            (RectTransform from, RectTransform to) = (original.RectTransform, copy.RectTransform);
            Same(where, "object", (original.Name, original.Tag, original.Layer, original.ActiveSelf, original.Components.Count,
                original.Transform.ChildCount), (copy.Name, copy.Tag, copy.Layer, copy.ActiveSelf, copy.Components.Count, copy.Transform.ChildCount));
            Same(where, "pose", (from.AnchorMin, from.AnchorMax, from.Pivot, from.AnchoredPosition3D, from.SizeDelta, from.LocalScale,
                from.LocalEulerAngles), (to.AnchorMin, to.AnchorMax, to.Pivot, to.AnchoredPosition3D, to.SizeDelta, to.LocalScale, to.LocalEulerAngles));
            for (int i = 1; i < Math.Min(original.Components.Count, copy.Components.Count); i++)
            {
                Same(where, "component", original.Components[i].GetType(), copy.Components[i].GetType());
                Record($"{where}:{original.Components[i].GetType().Name}", original.Components[i], copy.Components[i], copier);
            }

            for (int i = 0; i < Math.Min(original.Transform.ChildCount, copy.Transform.ChildCount); i++)
            {
                Objects(where, original.Transform.GetChild(i).SceneObject, copy.Transform.GetChild(i).SceneObject, copier);
            }
        }

        private void Record(string where, object original, object copy, Copier copier)
        {
            foreach (Member member in Member.Of(original.GetType()).Where(member => member.IsCopied))
            {
                Members++;
                Value($"{where}.{member.Name}", member.Get(original), member.Get(copy), copier);
            }
        }

        private void Value(string where, object? original, object? copy, Copier copier)
        {
            if (original is IList list && copy is IList copies && Member.ItemTypeOf(original.GetType()) is not null)
            {
                Same(where, "count", list.Count, copies.Count);
                for (int i = 0; i < Math.Min(list.Count, copies.Count); i++)
                {
                    Value($"{where}[{i}]", list[i], copies[i], copier);
                }
            }
            else if (original is IDictionary table && copy is IDictionary tableCopy)
            {
                // A table is copied with its object, entry for entry: a copy that shared it would see what the original later holds.
                Same(where, "table's own", false, ReferenceEquals(original, copy));
                Same(where, "count", table.Count, tableCopy.Count);
                foreach (DictionaryEntry entry in table)
                {
                    object key = copier.Counterpart(entry.Key);
                    Same($"{where}[{entry.Key}]", "entry", true, tableCopy.Contains(key));
                    if (tableCopy.Contains(key))
                    {
                        Value($"{where}[{entry.Key}]", entry.Value, tableCopy[key], copier);
                    }
                }
            }
            else if (original is ValueType && copy is not null && Member.IsRecord(original.GetType()))
            {
                Record(where, original, copy, copier);
            }
            else
            {
                Same(where, "value", copier.Counterpart(original ?? "(null)"), copy ?? "(null)");
            }
        }

        private void Same<T>(string where, string what, T expected, T actual)
        {
            if (!Equals(expected, actual))
            {
                Differences.Add($"{where}: the {what} is {actual} where the original has {expected}");
            }
        }
    }
}
