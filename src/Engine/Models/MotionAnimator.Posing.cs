using System.Reflection;

namespace Hexmoor.Engine;

// How the layers' clips reach the bones and shapes below the animator, and how their events reach its behaviours.
public sealed partial class MotionAnimator
{
    private static readonly Dictionary<(Type, string), MethodInfo?> Handlers = [];

    private readonly Dictionary<MotionClip, Transform?[]> boneBindings = [];
    private readonly Dictionary<Transform, (Vector3 Position, Quaternion Rotation)> rest = [];
    private readonly Dictionary<string, (SkinnedMeshRenderer Renderer, int Index)[]> shapeBindings = [];
    private SkinnedMeshRenderer[]? renderers;

    /// <summary>Finds bones and meshes again, after a costume has swapped the meshes or bones below.</summary>
    public void Rebind()
    {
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
            var weight = i == 0 ? 1 : layer.Weight;
            if (weight <= 0 || layer.Current is not { } current)
            {
                continue;
            }

            if (layer.Previous is { } previous)
            {
                Apply(ClipOf(previous.State), previous.Time, weight, layer.Definition.Adds ? 1 - layer.FadeShare : 1, layer.Definition.Adds);
            }

            Apply(ClipOf(current.State), current.Time, weight, layer.FadeShare, layer.Definition.Adds);
        }
    }

    private void Apply(MotionClip clip, float played, float weight, float share, bool adds)
    {
        var time = clip.Wrap(played);
        var amount = weight * share;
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
                    var old = renderer.GetBlendShapeWeight(index);
                    renderer.SetBlendShapeWeight(index, old + ((value - old) * amount));
                }
            }
        }
    }

    private Transform?[] BonesOf(MotionClip clip)
    {
        if (!boneBindings.TryGetValue(clip, out var bones))
        {
            bones = [.. clip.Bones.Select(track => Transform.Find(track.Path))];
            foreach (var bone in bones.OfType<Transform>())
            {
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
            found = [.. renderers.Select(renderer => (renderer, renderer.GetBlendShapeIndex(shape))).Where(pair => pair.Item2 >= 0)];
            shapeBindings[shape] = found;
        }

        return found;
    }

    /// <summary>Calls the events that lie after one time played and up to another, however often a looping clip went round.</summary>
    private void FireEvents(MotionClip clip, float from, float to)
    {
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
                if (at > start && at <= end)
                {
                    Call(motionEvent);
                }
            }

            if (!clip.Loops)
            {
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
                Log.Exception(exception.InnerException ?? exception, behaviour);
            }
        }
    }
}
