/*
 * Builds a clip from an element tree. Add finds or creates the clip on the host, then ReadTracks
 * walks nested tracks and presets, narrowing a Span of target, start, length, scale and ease at
 * each level. AddTrack merges keys into the clip during the walk, while events are only collected,
 * because their times are capped by a length that is settled afterwards. Add clears neither the
 * collected events nor latestTime, so each clip needs a builder of its own.
 */
using System.Xml.Linq;

namespace Hexmoor.Engine;

/// <summary>Reads one Clip element into a clip of a player or an animator.</summary>
internal sealed class ClipBuilder(TemplateLibrary library, Substitution substitution, TemplateErrors errors, ClipHost host)
{
    /// <summary>
    /// Seconds used for a preset that names no length, and for spreading untimed keys over a span
    /// whose length is open.
    /// </summary>
    private const float DefaultLength = 0.25f;

    private static readonly string[] ClipAttributes = ["name", "wrap", "auto", "extend", "next", "speed"];
    private static readonly string[] SpanAttributes = ["target", "start", "length", "ease", "preset"];

    private readonly List<(ClipEvent Event, XElement Source)> events = [];
    private Clip clip = null!;
    private float latestTime;

    public void Add(Directive directive)
    {
        List<Setting> settings = substitution.Settings(directive.Element, directive.Context);
        string name = Find(settings, "name") ?? throw new FormatException("<Clip> needs a 'name'.");
        clip = Register(name, extend: Find(settings, "extend") == "true");
        // A clip that has no length yet leaves the span open, so presets below can fall back on
        // their own length.
        Span whole = new("", 0, clip.Length > 0 ? clip.Length : null, 1, Ease.Linear);
        // What is left after the clip's own attributes is either a span setting or the name of a
        // property to animate.
        ReadTracks(directive, settings.FindAll(setting => !ClipAttributes.Contains(setting.Name)), whole);
        // A length without a start is the clip's length, even if keys lie beyond it. With a start
        // it measures only the span: start 0.5 and length 1 make the clip at least 1.5 long.
        clip.Length = Find(settings, "length") is { } length && Find(settings, "start") is null
            ? ValueParser.Number(length)
            : MathF.Max(clip.Length, latestTime);
        // Applied after the walk so that the clip's own wrap wins over one set by a preset;
        // without it, the preset's or the extended clip's stays.
        clip.Wrap = Find(settings, "wrap") is { } wrap ? ValueParser.Parse<ClipWrap>(wrap) : clip.Wrap;
        clip.SpeedParameter = Find(settings, "speed") ?? clip.SpeedParameter;
        // Must follow the setting of the length, which AddEvent caps times with.
        events.ForEach(entry => errors.Guard(entry.Source, () => AddEvent(entry.Event)));
        if (Find(settings, "auto") == "true")
        {
            host.DefaultClip = name;
            (host as ClipPlayer)?.PlayAutomatically = true;
        }

        if (Find(settings, "next") is { } next)
        {
            Animator animator = host as Animator ?? throw new FormatException("'next' needs with=\"Animator\".");
            animator.Transitions.Add(new AnimatorTransition(name, next));
        }
    }

    /// <summary>
    /// An empty value counts as absent, so an empty name is refused like a missing one.
    /// </summary>
    private static string? Find(List<Setting> settings, string name) =>
        settings.Find(setting => setting.Name == name && setting.Value.Length > 0)?.Value;

    /// <summary>Keys are "time:value" or "time:value:ease"; values without times are spread evenly over the span.</summary>
    private static ClipKey[] ParseKeys(string text, Span span)
    {
        string[] keys = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        // Three values over a length of 1 lie 0.5 apart; a single value sits at the span's start.
        float gap = keys.Length > 1 ? (span.Length ?? DefaultLength) / (keys.Length - 1) : 0;
        var parsed = new ClipKey[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            // An untimed key is placed by its index among all the keys, timed ones included. The
            // gap comes from a length that is already scaled, whereas written times are scaled by
            // At.
            parsed[i] = keys[i].Split(':') switch
            {
                [var value] => new ClipKey(span.Start + (gap * i), value, span.Ease),
                [var time, var value] => new ClipKey(span.At(time), value, span.Ease),
                [var time, var value, var ease] => new ClipKey(span.At(time), value, ValueParser.Parse<Ease>(ease)),
                _ => throw new FormatException($"'{keys[i]}' is not a key: write value, time:value or time:value:ease."),
            };
        }

        return parsed;
    }

    /// <summary>A clip of a name already taken keeps its place in the order.</summary>
    private Clip Register(string name, bool extend)
    {
        int index = host.Clips.FindIndex(other => other.Name == name);
        if (index >= 0)
        {
            return extend ? host.Clips[index] : host.Clips[index] = new Clip(name);
        }

        // The exception is thrown before Add runs, so a failed extend leaves the list unchanged.
        host.Clips.Add(extend ? throw new FormatException($"There is no clip '{name}' on '{host.Name}' to extend.") : new Clip(name));
        return host.Clips[^1];
    }

    private void ReadTracks(Directive directive, List<Setting> settings, Span outer)
    {
        // Targets nest as paths: 'b' inside 'a' becomes 'a/b', and the slash in front is trimmed
        // when the outer target is empty.
        var span = new Span(
            Find(settings, "target") is { } target ? $"{outer.Target}/{target}".TrimStart('/') : outer.Target,
            outer.At(Find(settings, "start") ?? "0"),
            Find(settings, "length") is { } length ? ValueParser.Number(length) * outer.Scale : null,
            outer.Scale,
            Find(settings, "ease") is { } ease ? ValueParser.Parse<Ease>(ease) : outer.Ease);
        // A Track with a preset but no length stays open, so that ReadPreset can use the preset's
        // natural length. Others take what remains of the outer span: starting 0.4 into a length
        // of 1 leaves 0.6.
        bool inheritsLength = span.Length is null && (directive.Element.Name != "Track" || Find(settings, "preset") is null);
        span = inheritsLength ? span with { Length = outer.Length - (span.Start - outer.Start) } : span;
        latestTime = MathF.Max(latestTime, span.Start + (span.Length ?? 0));
        // Presets are read before the element's own settings, so at equal times the element's keys
        // come after the preset's.
        foreach (string preset in Find(settings, "preset")?.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [])
        {
            ReadPreset(preset, span);
        }

        foreach (Setting setting in settings.Where(setting => !SpanAttributes.Contains(setting.Name) && setting.Value.Length > 0))
        {
            errors.Guard(setting.Source, () => AddTrack(span.Target, setting.Name, ParseKeys(setting.Value, span)));
        }

        foreach (Directive child in substitution.Children(directive.Element, directive.Context))
        {
            errors.Guard(child.Element, () => ReadChild(child, span));
        }
    }

    private void ReadPreset(string name, Span span)
    {
        XElement preset = library.Presets.GetValueOrDefault(name) ?? throw new FormatException($"There is no preset '{name}'.");
        List<Setting> settings = substitution.Settings(preset, new Context());
        float natural = Find(settings, "length") is { } length ? ValueParser.Number(length) : DefaultLength;
        clip.Wrap = Find(settings, "wrap") is { } wrap ? ValueParser.Parse<ClipWrap>(wrap) : clip.Wrap;
        // Name and wrap would otherwise be taken for properties to animate; the length is carried
        // by the stretched span.
        settings.RemoveAll(setting => setting.Name is "name" or "wrap" or "length");
        // A preset of natural length 0.25 played over 0.5 gets scale 2, so its key at 0.1 lands
        // 0.2 after the start. The new scale replaces the outer one, which a written length has
        // already been multiplied by.
        Span stretched = span with { Length = span.Length ?? natural, Scale = (span.Length ?? natural) / natural };
        ReadTracks(new Directive(preset, new Context()), settings, stretched);
    }

    private void ReadChild(Directive child, Span span)
    {
        List<Setting> settings = substitution.Settings(child.Element, child.Context);
        if (child.Element.Name == "Track")
        {
            ReadTracks(child, settings, span);
            return;
        }

        if (child.Element.Name != "Event")
        {
            throw new FormatException($"A clip holds <Track> and <Event>, not <{child.Element.Name}>.");
        }

        string method = Find(settings, "call") ?? throw new FormatException("<Event> needs a 'call'.");
        // An event at 'end', or without a time, is marked with the largest float until AddEvent
        // caps it. The mark is kept out of latestTime, or it would become the clip's length.
        float time = Find(settings, "at") is { } at and not "end" ? span.At(at) : float.MaxValue;
        latestTime = time < float.MaxValue ? MathF.Max(latestTime, time) : latestTime;
        events.Add((new ClipEvent(time, method, Find(settings, "value"), Find(settings, "target") ?? ""), child.Element));
    }

    /// <summary>Keys for a property that already has a track join that track.</summary>
    private void AddTrack(string target, string property, ClipKey[] keys)
    {
        ClipTrack? earlier = clip.Tracks.Find(track => track.Target == target && track.Property == property);
        var joined = new ClipTrack(target, property, InTimeOrder(earlier?.Keys ?? [], keys));

        // Binding it now reports a wrong object, property or value with its line.
        _ = new TrackBinding(joined, host);
        // The earlier track goes only after the binding has succeeded, so a rejected value leaves
        // it in place.
        clip.Tracks.RemoveAll(track => ReferenceEquals(track, earlier));
        clip.Tracks.Add(joined);
        latestTime = MathF.Max(latestTime, joined.Keys[^1].Time);
    }

    /// <summary>Both tracks' keys by time; keys of the same time keep the order in which they were written, earlier track first.</summary>
    private static ClipKey[] InTimeOrder(IReadOnlyList<ClipKey> earlier, ClipKey[] keys)
    {
        var joined = new ClipKey[earlier.Count + keys.Length];
        for (int i = 0; i < earlier.Count; i++)
        {
            joined[i] = earlier[i];
        }

        keys.CopyTo(joined, earlier.Count);
        // A stable insertion sort: only strictly later keys move. Earlier times 0 and 1 joined by
        // 0.5 and 1 give 0, 0.5, 1, 1, with the new 1 last.
        for (int i = 1; i < joined.Length; i++)
        {
            ClipKey key = joined[i];
            int at = i;
            for (; at > 0 && joined[at - 1].Time.CompareTo(key.Time) > 0; at--)
            {
                joined[at] = joined[at - 1];
            }

            joined[at] = key;
        }

        return joined;
    }

    private void AddEvent(ClipEvent clipEvent)
    {
        Transform start = host.FindTarget(clipEvent.Target) ?? throw new FormatException($"There is no object '{clipEvent.Target}'.");
        // Only checks that a method can be found, with or without an argument as the event has
        // one; nothing is called here.
        if (MethodCall.Find(start, clipEvent.Method, clipEvent.Argument is not null).Length == 0)
        {
            throw new FormatException($"Nothing on or above '{start.Name}' has a method {clipEvent.Method}.");
        }

        // In a clip 1.5 long, an event at 2 or at 'end' is put at 1.5.
        clip.AddEvent(clipEvent with { Time = MathF.Min(clipEvent.Time, clip.Length) });
    }

    /// <summary>The stretch of the clip that an element's times are measured in.</summary>
    private readonly record struct Span(string Target, float Start, float? Length, float Scale, Ease Ease)
    {
        /// <summary>
        /// With start 0.5 and scale 2, a written time of 0.25 becomes 1.
        /// </summary>
        public float At(string time) => Start + (ValueParser.Number(time) * Scale);
    }
}
