namespace Hexmoor.Engine;

/// <summary>
/// Plays a controller's layers on the model below its object, once a frame after the routines: bones first return to their rest
/// pose, then each layer moves what its clips key by its weight, with a fade from the state it left. Face shapes that no clip keys
/// keep what code gave them.
/// </summary>
public sealed partial class MotionAnimator : Behaviour
{
    private static readonly List<MotionAnimator> Running = [];

    private readonly List<LayerPlay> layers = [];
    private readonly Dictionary<string, bool> bools = [];
    private MotionController? controller;

    /// <summary>Setting one keeps the layers' states and times when the layers stay the same.</summary>
    public MotionController? Controller
    {
        get => controller;
        set
        {
            if (value != controller)
            {
                controller = value;
                Overrides = value == null ? null : new MotionOverrides(value);
                ResetLayers();
            }
        }
    }

    /// <summary>Replaces the key clips; one over another controller is refused, and setting one changes no state or time.</summary>
    public MotionOverrides? Overrides
    {
        get;
        set => field = value == null || value.Controller == controller ? value : throw new ArgumentException("The overrides are for another controller.");
    }

    /// <summary>Multiplies the time of every layer; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1;

    public int LayerCount => layers.Count;

    public int GetLayerIndex(string name) => controller?.LayerIndex(name) ?? -1;

    public float GetLayerWeight(int layer) => (uint)layer < (uint)layers.Count ? layers[layer].Weight : 0;

    public void SetLayerWeight(int layer, float weight)
    {
        if ((uint)layer < (uint)layers.Count)
        {
            layers[layer].Weight = Math.Clamp(weight, 0, 1);
        }
    }

    public bool GetBool(string name) => bools.GetValueOrDefault(name);

    public void SetBool(string name, bool value)
    {
        var was = bools.GetValueOrDefault(name);
        bools[name] = value;
        if (value && !was)
        {
            FollowTransitions(name);
        }
    }

    /// <summary>Starts a state at a share of its clip's length; without one, from the start. Events up to there do not fire.</summary>
    public void Play(string state, int layer = 0, float normalizedTime = 0) => Start(state, layer, normalizedTime, fixedTime: null, fade: 0);

    public void PlayInFixedTime(string state, int layer = 0, float fixedTime = 0) => Start(state, layer, 0, fixedTime, fade: 0);

    /// <summary>Fades from the state that plays into this one, from its start, over that many seconds.</summary>
    public void CrossFadeInFixedTime(string state, float seconds, int layer = 0) => Start(state, layer, 0, 0, seconds);

    /// <summary>The state that a layer plays, the length of its clip and how much of it has played.</summary>
    public MotionStateInfo GetCurrentStateInfo(int layer)
    {
        if ((uint)layer >= (uint)layers.Count || layers[layer].Current is not { } current)
        {
            return default;
        }

        var clip = ClipOf(current.State);
        return new MotionStateInfo(current.State.Name, clip.Length, clip.Length > 0 ? current.Time / clip.Length : 1);
    }

    /// <summary>The clip that the layer's state plays now, after the overrides.</summary>
    public MotionClip? GetCurrentClip(int layer) =>
        (uint)layer < (uint)layers.Count && layers[layer].Current is { } current ? ClipOf(current.State) : null;

    /// <summary>Moves time on by that many seconds, times <see cref="Speed"/>, and poses the model.</summary>
    public void Evaluate(float seconds)
    {
        if (controller == null)
        {
            return;
        }

        var step = seconds * Speed;
        for (var i = 0; i < layers.Count; i++)
        {
            Advance(layers[i], step);
            if (layers[i].Current is { State.Then: { } then } ended && !ClipOf(ended.State).Loops && ended.Time >= ClipOf(ended.State).Length)
            {
                CrossFadeInFixedTime(then, ended.State.ThenSeconds, i);
            }
        }

        Pose();
    }

    /// <summary>Has the bone return to its rest pose at the start of every pose, as the bones that clips key do.</summary>
    public void KeepRest(Transform bone) => rest.TryAdd(bone, (bone.LocalPosition, bone.LocalRotation));

    internal static void PoseAll()
    {
        for (var i = 0; i < Running.Count; i++)
        {
            Running[i].Evaluate(Time.Delta);
        }
    }

    protected override void OnEnable()
    {
        ModelPoses.Join();
        Running.Add(this);
    }

    protected override void OnDisable() => Running.Remove(this);

    private MotionClip ClipOf(MotionState state) => Overrides?[state.Clip] ?? state.Clip;

    private void ResetLayers()
    {
        layers.Clear();
        foreach (var layer in controller?.Layers ?? [])
        {
            layers.Add(new LayerPlay(layer) { Weight = layer.DefaultWeight, Current = layer.States.Count > 0 ? new StatePlay(layer.States[0]) : null });
        }
    }

    private void Start(string state, int layer, float normalizedTime, float? fixedTime, float fade)
    {
        layer = layer < 0 ? 0 : layer;
        var index = (uint)layer < (uint)layers.Count ? layers[layer].Definition.StateIndex(state) : -1;
        if (index < 0)
        {
            Log.Warning($"[MotionAnimator.Play] {SceneObject.Name} has no state '{state}' on layer {layer}.");
            return;
        }

        var play = layers[layer];
        var chosen = play.Definition.States[index];
        var time = fixedTime ?? normalizedTime * ClipOf(chosen).Length;
        play.Previous = fade > 0 ? play.Current : null;
        play.Fade = (0, fade);
        play.Current = new StatePlay(chosen) { Time = time };
    }

    private void FollowTransitions(string name)
    {
        for (var i = 0; i < layers.Count; i++)
        {
            foreach (var transition in layers[i].Definition.Transitions.Where(transition => transition.Bool == name))
            {
                CrossFadeInFixedTime(transition.State, transition.Seconds, i);
            }
        }
    }

    private void Advance(LayerPlay layer, float step)
    {
        if (layer.Previous is { } previous)
        {
            previous.Time += step;
            layer.Fade = (layer.Fade.Done + Math.Abs(step), layer.Fade.Length);
            if (layer.Fade.Done >= layer.Fade.Length)
            {
                layer.Previous = null;
            }
        }

        if (layer.Current is { } current)
        {
            var clip = ClipOf(current.State);
            var from = current.Time;
            current.Time += step;
            if (step > 0)
            {
                FireEvents(clip, from, current.Time);
            }
        }
    }

    /// <summary>One layer's place: what it plays and what it fades from.</summary>
    private sealed class LayerPlay(MotionLayer definition)
    {
        public MotionLayer Definition => definition;

        public float Weight { get; set; }

        public StatePlay? Current { get; set; }

        public StatePlay? Previous { get; set; }

        public (float Done, float Length) Fade { get; set; }

        public float FadeShare => Previous == null || Fade.Length <= 0 ? 1 : Math.Clamp(Fade.Done / Fade.Length, 0, 1);
    }

    private sealed class StatePlay(MotionState state)
    {
        public MotionState State => state;

        /// <summary>Seconds played, which may run past the clip's end.</summary>
        public float Time { get; set; }
    }
}
