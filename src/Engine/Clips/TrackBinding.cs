/*
 * Turns a clip's track into one action that sets a property of a live object at a given time. The
 * constructor finds the target, then tries the short names and after them the members of its
 * components. Keys are read while binding, so a wrong value throws there and not during play.
 * Apply then only locates the keys around the time, blends or steps between their values, and sets
 * the result.
 */
using System.Runtime.CompilerServices;

namespace Hexmoor.Engine;

/// <summary>A track joined to the property that it moves on one live object.</summary>
internal sealed class TrackBinding
{
    /// <summary>
    /// Keyed by the track instance, not by its record equality, and weakly, so that an entry does
    /// not keep its track alive.
    /// </summary>
    private static readonly ConditionalWeakTable<ClipTrack, Array> ReadValues = [];

    private readonly SceneObject target;
    private readonly Action<float> apply;

    /// <summary>Throws a <see cref="FormatException"/> if the object, the property or a value is wrong.</summary>
    public TrackBinding(ClipTrack track, ClipHost host)
    {
        target = host.FindTarget(track.Target)?.SceneObject ?? throw new FormatException($"There is no object '{track.Target}' to animate.");
        // Short names win: "alpha" means the opacity even if a component has a member of that
        // name, which "Type.alpha" still reaches.
        apply = BindShortName(track, target.RectTransform, host) ?? BindMember(track, target);
    }

    public void Apply(float time)
    {
        // The target can be destroyed while its clip plays; its tracks then do nothing.
        if (!target.IsDestroyed)
        {
            apply(time);
        }
    }

    /// <summary>
    /// Setters for a single axis read the current vector each time, so separate tracks for "x" and
    /// "y" do not undo each other. For "alpha", the children are counted once, on binding, and a
    /// canvas group may be added then.
    /// </summary>
    private static Action<float>? BindShortName(ClipTrack track, RectTransform rect, ClipHost host) => track.Property switch
    {
        "x" => Numbers(track, value => rect.AnchoredPosition = rect.AnchoredPosition with { X = value }),
        "y" => Numbers(track, value => rect.AnchoredPosition = rect.AnchoredPosition with { Y = value }),
        "z" => Numbers(track, value => rect.AnchoredPosition3D = rect.AnchoredPosition3D with { Z = value }),
        "at" => Blended<Vector2>(track, Vector2.Lerp, value => rect.AnchoredPosition = value),
        "dx" => Numbers(track, value => host.Displace(rect, value, null)),
        "dy" => Numbers(track, value => host.Displace(rect, null, value)),
        "width" => Numbers(track, value => rect.Width = value),
        "height" => Numbers(track, value => rect.Height = value),
        "size" => Blended<Vector2>(track, Vector2.Lerp, value => (rect.Width, rect.Height) = (value.X, value.Y)),
        "scale" => Blended<Vector2>(track, Vector2.Lerp, value => rect.LocalScale = new Vector3(value, rect.LocalScale.Z)),
        "scaleX" => Numbers(track, value => rect.LocalScale = rect.LocalScale with { X = value }),
        "scaleY" => Numbers(track, value => rect.LocalScale = rect.LocalScale with { Y = value }),
        "rotation" => Numbers(track, value => rect.LocalEulerAngles = rect.LocalEulerAngles with { Z = value }),
        "rotationX" => Numbers(track, value => rect.LocalEulerAngles = rect.LocalEulerAngles with { X = value }),
        "rotationY" => Numbers(track, value => rect.LocalEulerAngles = rect.LocalEulerAngles with { Y = value }),
        "alpha" => Numbers(track, Opacity.Of(rect.SceneObject, includeChildren: rect.ChildCount > 0).Set),
        "active" => Blended<bool>(track, (from, _, _) => from, rect.SceneObject.SetActive),
        _ => null,
    };

    private static Action<float> BindMember(ClipTrack track, SceneObject target)
    {
        // Without a dot this is -1, so the whole text is the member's name and every component is
        // a candidate. "Graphic.Color" gives 7, so "Graphic" limits the components and "Color" is
        // looked up.
        int dot = track.Property.LastIndexOf('.');
        (Component? owner, Member? member) = target.Components
            .Where(component => dot < 0 || TypeIndex.IsOrDerivesFrom(component.GetType(), track.Property[..dot]))
            .Select(component => (component, member: Member.Find(component.GetType(), track.Property[(dot + 1)..])))
            .FirstOrDefault(candidate => candidate.member is { CanWrite: true });
        // The member is null when no candidate was writable, as the default pair holds two nulls.
        return member?.Type switch
        {
            null => throw new FormatException($"'{target.Name}' has no property '{track.Property}' to animate."),
            var type when type == typeof(float) => Numbers(track, member.Setter<float>(owner)),
            var type when type == typeof(Color) => Blended(track, Color.Lerp, member.Setter<Color>(owner)),
            var type when type == typeof(Vector2) => Blended(track, Vector2.Lerp, member.Setter<Vector2>(owner)),
            var type when type == typeof(Vector3) => Blended(track, Vector3.Lerp, member.Setter<Vector3>(owner)),
            _ => Stepped(track, member, owner),
        };
    }

    /// <summary>
    /// Unclamped, so an ease that overshoots carries through: from 0 to 10, an amount of 1.1 gives
    /// 11.
    /// </summary>
    private static Action<float> Numbers(ClipTrack track, Action<float> set) => Blended(track, Maths.LerpUnclamped, set);

    private static Action<float> Blended<T>(ClipTrack track, Func<T, T, float, T> blend, Action<T> set)
    {
        T[] values = ValuesOf<T>(track);
        // With linear keys at 0 and 2, a time of 1 mixes both values by 0.5. Before the first key
        // or from the last on, both indices are the same and the amount is 0.
        return time =>
        {
            (int from, int to, float amount) = track.Locate(time);
            set(blend(values[from], values[to], amount));
        };
    }

    /// <summary>The keys' values, read once for every copy of an object that binds the same clip.</summary>
    private static T[] ValuesOf<T>(ClipTrack track)
    {
        // One track may bind to members of different types on different objects; an array of
        // another type is read again and replaced.
        if (!ReadValues.TryGetValue(track, out var values) || values is not T[])
        {
            var keys = track.Keys;
            var read = new T[keys.Count];
            for (int i = 0; i < read.Length; i++)
            {
                read[i] = ValueParser.Parse<T>(keys[i].Value);
            }

            // Stored only once all keys have parsed, so a failure leaves no partial array behind.
            ReadValues.AddOrUpdate(track, values = read);
        }

        return (T[])values;
    }

    private static Action<float> Stepped(ClipTrack track, Member member, Component owner)
    {
        bool isAsset = typeof(EngineObject).IsAssignableFrom(member.Type);
        var values = new object?[track.Keys.Count];
        for (int i = 0; i < values.Length; i++)
        {
            string value = track.Keys[i].Value;
            values[i] = isAsset ? Resources.Load(value, member.Type) : ValueParser.Parse(value, member.Type);
        }

        // A value holds until the next key's time: with keys at 0 and 2, 1.9 still gives the first
        // and 2 the second.
        return time => member.Set(owner, values[track.Locate(time).From]);
    }
}
