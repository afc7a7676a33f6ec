/*
 * Runs a particle system from Begin to its end action. Each late frame OnLateFrame hands a time
 * step to Advance, which ages and moves the particles, drops the expired ones and, while emitting,
 * lets EmitDue work out how many new ones are due. EmitDue passes whole counts to Emit, which adds
 * to the particle list up to MaxParticles. Emitting can end well before running does, since the
 * last particles live out their time.
 */
using System.Runtime.InteropServices;

namespace Hexmoor.Engine;

/// <summary>Emits and moves flat particles. Under a canvas it is drawn in its place among the widgets, elsewhere in world space.</summary>
public sealed partial class ParticleSystem : WorldRenderer
{
    private const float PrewarmStep = 0.1f;
    private const float DistanceUnit = 100;

    private readonly List<Particle> particles = [];
    /// <summary>
    /// Seconds since the delay ran out, negative while it still runs; it stands still once emitting
    /// ends.
    /// </summary>
    private float time;
    /// <summary>
    /// The fraction of a particle carried between steps: at Rate 20 and steps of 0.02 seconds, each
    /// adds 0.4, so the third emits one and leaves 0.2.
    /// </summary>
    private float owed;
    private int cyclesBegun;
    private bool isRunning;
    private Vector3? lastPosition;

    public bool IsEmitting { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsPlaying => isRunning && !IsPaused;

    /// <summary>Neither emitting nor showing anything.</summary>
    public bool IsStopped => !isRunning;

    public int ParticleCount => particles.Count;

    /// <summary>Whether it, or any system below it, still emits or has particles.</summary>
    public bool IsAlive(bool withChildren = true) => Array.Exists(Family(withChildren), system => system.isRunning);

    /// <summary>Goes on after a pause, or starts to emit again.</summary>
    public void Play(bool withChildren = true) => Array.ForEach(Family(withChildren), system => system.Begin());

    public void Pause(bool withChildren = true) => Array.ForEach(Family(withChildren), system => system.IsPaused = system.isRunning);

    /// <summary>Stops emitting; the particles live out their time unless they are cleared.</summary>
    public void Stop(bool withChildren = true, bool clear = false) => Array.ForEach(Family(withChildren), system => system.End(clear));

    public void Clear(bool withChildren = true) => Array.ForEach(Family(withChildren), system => system.particles.Clear());

    /// <summary>
    /// Particles beyond MaxParticles are dropped, not postponed.
    /// </summary>
    public void Emit(int count)
    {
        isRunning |= count > 0 && IsActiveAndEnabled;
        for (; count > 0 && particles.Count < MaxParticles; count--)
        {
            particles.Add(CreateParticle());
        }
    }

    /// <summary>Moves the system on by some seconds, outside the frame's own step.</summary>
    public void Simulate(float seconds)
    {
        // 0.25 seconds becomes steps of 0.1, 0.1 and about 0.05, so births stay spread over a long
        // span.
        for (; seconds > 0; seconds -= PrewarmStep)
        {
            Advance(Math.Min(seconds, PrewarmStep));
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        JoinCanvas();
        if (PlayOnEnable)
        {
            Begin();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        End(clear: true);
    }

    protected override void OnParentChanged() => JoinCanvas();

    protected override void OnLateFrame()
    {
        if (!IsPlaying)
        {
            return;
        }

        Advance((UnscaledTime ? Time.UnscaledDelta : Time.Delta) * PlaybackSpeed);
        // With an end action set, the system waits for those below it to stop too, since hiding or
        // destroying the object would take them along.
        isRunning = IsEmitting || particles.Count > 0 || (EndAction != ParticleEndAction.None && HasLiveChildren());
        if (!isRunning && EndAction == ParticleEndAction.Hide)
        {
            SceneObject.SetActive(false);
        }
        else if (!isRunning && EndAction == ParticleEndAction.Destroy)
        {
            Destroy(SceneObject);
        }
    }

    private static float Pick(Vector2 range) => float.Lerp(range.X, range.Y, Randomness.Cosmetic.Value);

    private static float PickAround(float width) => (Randomness.Cosmetic.Value - 0.5f) * width;

    private ParticleSystem[] Family(bool withChildren) =>
        withChildren ? GetComponentsInChildren<ParticleSystem>(includeInactive: true) : [this];

    private bool HasLiveChildren() => Array.Exists(Family(withChildren: true), system => system != this && system.isRunning);

    private void Begin()
    {
        // A paused or emitting system merely carries on. One that is neither starts a new run, and
        // particles left from the last one live on.
        var resumes = IsPaused || IsEmitting;
        IsPaused = false;
        if (resumes || !IsActiveAndEnabled)
        {
            return;
        }

        (time, owed, cyclesBegun, lastPosition) = (-Delay, 0, 0, null);
        isRunning = IsEmitting = true;
        if (Prewarm && Loop)
        {
            Simulate(Delay + Math.Max(Lifetime.X, Lifetime.Y));
        }
    }

    private void End(bool clear)
    {
        IsEmitting = IsPaused = false;
        if (clear)
        {
            particles.Clear();
            isRunning = false;
        }
    }

    private void Advance(float seconds)
    {
        // The exponential makes drag independent of step length: two steps of 0.1 slow by the same
        // factor as one of 0.2.
        var slowing = MathF.Exp(-Drag * seconds);
        // Particles are structs, so they are changed by reference in the list's own storage; the
        // list must not grow or shrink inside this loop.
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity + Gravity * seconds) * slowing;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
        }

        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        if (IsEmitting && (time += seconds) >= 0)
        {
            // Only the part of a step after the delay counts: from -0.04, a step of 0.1 emits for
            // 0.06 seconds.
            EmitDue(Math.Min(seconds, time));
        }
    }

    private void EmitDue(float seconds)
    {
        if (cyclesBegun == 0 || (Loop && time >= cyclesBegun * Duration))
        {
            cyclesBegun++;
            Emit(Burst);
        }

        owed += Rate * seconds;
        if (RateOverDistance > 0)
        {
            // Seen from the object, its last position lies as far off as it has moved, in local
            // units. The first step has no last position and adds nothing.
            owed += RateOverDistance * Transform.InverseTransformPoint(lastPosition ?? Transform.Position).Length() / DistanceUnit;
            lastPosition = Transform.Position;
        }

        Emit((int)owed);
        owed %= 1;
        // Checked after emitting, so a system with zero Duration still gives its burst.
        IsEmitting = Loop || time < Duration;
    }

    private Particle CreateParticle()
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Direction + PickAround(Spread)));
        var way = new Vector2(cos, sin);
        // The tiny floor under Lifetime keeps drawing from dividing an age by zero.
        return new Particle
        {
            Origin = Transform.Position,
            Position = new Vector2(PickAround(Area.X), PickAround(Area.Y)) + way * Pick(Radius),
            Velocity = way * Pick(Speed),
            Lifetime = Math.Max(float.Epsilon, Pick(Lifetime)),
            Size = Pick(ParticleSize),
            Angle = Pick(Angle),
            Spin = Pick(Spin),
            Phase = Randomness.Cosmetic.Value * MathF.Tau,
            Color = Colors.Length == 0 ? Color.White : Colors[Randomness.Cosmetic.Range(0, Colors.Length)],
        };
    }

    private struct Particle
    {
        /// <summary>
        /// The object's world position at birth, which drawing uses only for WorldSpace systems.
        /// </summary>
        public Vector3 Origin;
        public Vector2 Position;
        public Vector2 Velocity;
        public Color Color;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Angle;
        public float Spin;
        public float Phase;
    }
}
