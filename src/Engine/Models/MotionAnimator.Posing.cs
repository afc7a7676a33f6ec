/*
 * Poses the bones and blend shapes below the animator from its layers and calls the events of its
 * clips. Pose first puts the bones back to rest, then lets each layer in turn blend over what the
 * earlier ones left, through Apply for a single clip or Fade for a cross-fade. Bones and shapes
 * are looked up when a clip first needs them and then kept, so Rebind must be called once the
 * objects or meshes below have changed. FireEvents works apart from posing, from a span of played
 * time, and reaches the behaviours by method name.
 */
using System.Reflection;

namespace Hexmoor.Engine;

// How the layers' clips reach the bones and shapes below the animator, and how their events reach its behaviours.
public sealed partial class MotionAnimator
{
    /// <summary>
    /// Shared by all animators and keyed by the behaviour's runtime type. A null is stored as well,
    /// so a type without the method is searched only once.
    /// </summary>
    private static readonly Dictionary<(Type, string), MethodInfo?> Handlers = [];

    private readonly Dictionary<MotionClip, Transform?[]> boneBindings = [];
    private readonly Dictionary<Transform, (Vector3 Position, Quaternion Rotation)> rest = [];
    private readonly Dictionary<string, (SkinnedMeshRenderer Renderer, int Index)[]> shapeBindings = [];
    /// <summary>
    /// Working space for a single Fade, cleared at its start and kept only to spare a new
    /// dictionary each time. A null position means that the clip does not key one.
    /// </summary>
    private readonly Dictionary<Transform, (Quaternion From, Quaternion To, Vector3? FromPosition, Vector3? ToPosition)> fading = [];
    private readonly Dictionary<string, (float? From, float? To)> fadingShapes = [];
    private SkinnedMeshRenderer[]? renderers;

    /// <summary>Finds bones and meshes again, after a costume has swapped the meshes or bones below.</summary>
    public void Rebind()
    {
        // Bones go back to rest before the records are cleared, because BonesOf takes a bone's
        // pose at the next binding as its rest; without this, a pose from the middle of a clip
        // would become the new rest.
        foreach (var (bone, pose) in rest)
        {
            if (bone != null)
            {
                (bone.LocalPosition, bone.LocalRotation) = pose;
            }
        }

        boneBindings.Clear();
        rest.Clear();
        shapeBindings.Clear();
        renderers = null;
    }

    private void Pose()
    {
        // Each pose starts from rest, not from the last frame. Otherwise a layer at weight 0.5
        // would go half of the remaining way again each frame and soon show its clip in full.
        foreach (var (bone, pose) in rest)
        {
            (bone.LocalPosition, bone.LocalRotation) = pose;
        }

        renderers ??= SceneObject.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true);
        foreach (var renderer in renderers)
        {
            renderer.ClearAdded();
        }

        for (var i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            // The first layer counts in full whatever its Weight says; the others blend over it in
            // list order.
            var weight = i == 0 ? 1 : layer.Weight;
            if (weight <= 0 || layer.Current is not { } current)
            {
                continue;
            }

            if (layer.Previous is { } previous && !layer.Definition.Adds)
            {
                // Applying the two clips one after the other would let the layers below show
                // through. Halfway between two clips that both turn a bone to 90 degrees over a
                // rest of 0, that would give 45 and then 67.5, while Fade gives 90.
                Fade(ClipOf(previous.State), previous.Time, ClipOf(current.State), current.Time, weight, layer.FadeShare);
                continue;
            }

            if (layer.Previous is { } leaving)
            {
                // On an adding layer the shares simply sum up: at weight 0.8 and a fade share of
                // 0.25, the old clip adds 0.6 of its value and the new one 0.2.
                Apply(ClipOf(leaving.State), leaving.Time, weight * (1 - layer.FadeShare), adds: true);
            }

            Apply(ClipOf(current.State), current.Time, weight * (layer.Previous == null ? 1 : layer.FadeShare), layer.Definition.Adds);
        }
    }

    private void Apply(MotionClip clip, float played, float amount, bool adds)
    {
        var time = clip.Wrap(played);
        // An adding layer moves shapes only; the bone tracks of its clip are passed over.
        if (!adds)
        {
            var bones = BonesOf(clip);
            for (var b = 0; b < bones.Length; b++)
            {
                if (bones[b] is { } bone)
                {
                    var track = clip.Bones[b];
                    bone.LocalRotation = amount >= 1 ? track.RotationAt(time) : Quaternion.Slerp(bone.LocalRotation, track.RotationAt(time), amount);
                    if (track.PositionAt(time) is { } position)
                    {
                        bone.LocalPosition = Vector3.Lerp(bone.LocalPosition, position, amount);
                    }
                }
            }
        }

        foreach (var track in clip.Shapes)
        {
            var value = track.WeightAt(time);
            foreach (var (renderer, index) in ShapesNamed(track.Shape))
            {
                if (adds)
                {
                    renderer.AddToShown(index, value * amount);
                }
                else
                {
                    // No rest is kept for shapes, so the blend starts from whatever weight the
                    // renderer holds at this moment.
                    var old = renderer.GetBlendShapeWeight(index);
                    renderer.SetBlendShapeWeight(index, old + ((value - old) * amount));
                }
            }
        }
    }

    /// <summary>
    /// A cross-fade on an overriding layer: each bone or shape goes from what the old clip gave it to what the new one gives it, and one
    /// that only one of them keys goes from, or to, what the layers below left.
    /// </summary>
    private void Fade(MotionClip from, float fromPlayed, MotionClip to, float toPlayed, float weight, float share)
    {
        var (fromTime, toTime) = (from.Wrap(fromPlayed), to.Wrap(toPlayed));
        fading.Clear();
        var fromBones = BonesOf(from);
        for (var b = 0; b < fromBones.Length; b++)
        {
            if (fromBones[b] is { } bone)
            {
                // The end is set to the pose left by the layers below, and stays so if the new
                // clip does not key this bone.
                fading[bone] = (from.Bones[b].RotationAt(fromTime), bone.LocalRotation, from.Bones[b].PositionAt(fromTime), null);
            }
        }

        var toBones = BonesOf(to);
        for (var b = 0; b < toBones.Length; b++)
        {
            if (toBones[b] is { } bone)
            {
                // A bone that only the new clip keys starts from the pose below. No bone has been
                // written yet at this point, so LocalRotation still holds it.
                var old = fading.TryGetValue(bone, out var found) ? found : (bone.LocalRotation, bone.LocalRotation, null, null);
                fading[bone] = (old.From, to.Bones[b].RotationAt(toTime), old.FromPosition, to.Bones[b].PositionAt(toTime));
            }
        }

        foreach (var (bone, (start, end, startPosition, endPosition)) in fading)
        {
            var blended = Quaternion.Slerp(start, end, share);
            bone.LocalRotation = weight >= 1 ? blended : Quaternion.Slerp(bone.LocalRotation, blended, weight);
            if (startPosition != null || endPosition != null)
            {
                var position = Vector3.Lerp(startPosition ?? bone.LocalPosition, endPosition ?? bone.LocalPosition, share);
                bone.LocalPosition = Vector3.Lerp(bone.LocalPosition, position, weight);
            }
        }

        FadeShapes(from, fromTime, to, toTime, weight, share);
    }

    private void FadeShapes(MotionClip from, float fromTime, MotionClip to, float toTime, float weight, float share)
    {
        fadingShapes.Clear();
        foreach (var track in from.Shapes)
        {
            fadingShapes[track.Shape] = (track.WeightAt(fromTime), null);
        }

        foreach (var track in to.Shapes)
        {
            fadingShapes[track.Shape] = (fadingShapes.TryGetValue(track.Shape, out var old) ? old.From : null, track.WeightAt(toTime));
        }

        foreach (var (shape, (start, end)) in fadingShapes)
        {
            foreach (var (renderer, index) in ShapesNamed(shape))
            {
                var old = renderer.GetBlendShapeWeight(index);
                // A side that does not key the shape uses the renderer's present weight. Fading
                // from 1 to an unkeyed shape at 0.2, with share 0.25 and weight 0.5, gives a value
                // of 0.8 and a result of 0.5.
                var value = float.Lerp(start ?? old, end ?? old, share);
                renderer.SetBlendShapeWeight(index, old + ((value - old) * weight));
            }
        }
    }

    private Transform?[] BonesOf(MotionClip clip)
    {
        if (!boneBindings.TryGetValue(clip, out var bones))
        {
            // The array runs parallel to clip.Bones, so unfound bones keep their place as null and
            // are skipped when posing.
            bones = [.. clip.Bones.Select(track => Transform.Find(track.Path))];
            foreach (var bone in bones.OfType<Transform>())
            {
                // TryAdd keeps the first pose recorded, so a bone that an earlier clip has already
                // moved is not given that moved pose as its rest.
                rest.TryAdd(bone, (bone.LocalPosition, bone.LocalRotation));
            }

            boneBindings[clip] = bones;
        }

        return bones;
    }

    private (SkinnedMeshRenderer, int)[] ShapesNamed(string shape)
    {
        if (!shapeBindings.TryGetValue(shape, out var found))
        {
            renderers ??= SceneObject.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true);
            // One name may match several renderers, and all of them are driven together; those
            // without the shape are dropped.
            found = [.. renderers.Select(renderer => (renderer, renderer.GetBlendShapeIndex(shape))).Where(pair => pair.Item2 >= 0)];
            shapeBindings[shape] = found;
        }

        return found;
    }

    /// <summary>Calls the events that lie after one time played and up to another, however often a looping clip went round.</summary>
    private void FireEvents(MotionClip clip, float from, float to)
    {
        // A length of 0 would divide by zero below and leave the loop with no step forward.
        if (clip.Events.Count == 0 || clip.Length <= 0)
        {
            return;
        }

        var (start, end) = clip.Loops ? (from, to) : (Math.Min(from, clip.Length), Math.Min(to, clip.Length));
        var lap = MathF.Floor(start / clip.Length);
        for (var offset = lap * clip.Length; offset <= end; offset += clip.Length)
        {
            foreach (var motionEvent in clip.Events)
            {
                var at = offset + motionEvent.Time;
                // The start is excluded and the end included, so an event on the border of two
                // adjoining spans is called once. For a looping clip of length 2 with an event at
                // 0.5, the span from 1.8 to 4.6 calls it at 2.5 and 4.5.
                if (at > start && at <= end)
                {
                    Call(motionEvent);
                }
            }

            if (!clip.Loops)
            {
                // A clip that does not loop has a single lap; going on would call an event at time
                // 0 again when the end is reached.
                break;
            }
        }
    }

    private void Call(MotionEvent motionEvent)
    {
        foreach (var behaviour in SceneObject.GetComponents<Behaviour>())
        {
            var type = behaviour.GetType();
            if (!Handlers.TryGetValue((type, motionEvent.Function), out var method))
            {
                // A method taking the event's text is preferred over one without parameters.
                // Private methods are found only on the behaviour's own class, not on its base
                // classes.
                method = type.GetMethod(motionEvent.Function, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(string)])
                    ?? type.GetMethod(motionEvent.Function, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
                Handlers[(type, motionEvent.Function)] = method;
            }

            try
            {
                method?.Invoke(behaviour, method.GetParameters().Length == 1 ? [motionEvent.Text] : null);
            }
            catch (TargetInvocationException exception)
            {
                // Invoke wraps what the handler throws, so the inner exception is logged, and the
                // remaining behaviours still get the event.
                Log.Exception(exception.InnerException ?? exception, behaviour);
            }
        }
    }
}
