namespace Hexmoor.Engine;

/// <summary>
/// Hair or cloth as a chain of bones from this object down its first children: each joint trails where the pose would put it,
/// pulled back by a spring, slowed by damping and drawn down by gravity, and keeps its length. <see cref="ResetSimulation"/> puts
/// the chain where the pose has it, at rest.
/// </summary>
public sealed class SpringChain : Behaviour
{
    private const float StepSeconds = 1 / 60f;
    private const int MostSteps = 4;
    private static readonly List<SpringChain> Shown = [];

    private Transform[] bones = [];
    private Vector3[] restOffsets = [];
    private Vector3[] positions = [];
    private Vector3[] previous = [];
    private Quaternion[] posed = [];
    private Quaternion[] written = [];
    private float unstepped;
    private bool settled;

    /// <summary>How hard a joint is pulled back to its posed place, a second.</summary>
    public float Stiffness { get; set; } = 60;

    /// <summary>The share of speed lost a second.</summary>
    public float Damping { get; set; } = 6;

    public Vector3 Gravity { get; set; } = new(0, -2.5f, 0);

    /// <summary>The joints, this object first.</summary>
    public IReadOnlyList<Transform> Bones => bones;

    /// <summary>Puts every joint where the pose has it, with no speed.</summary>
    public void ResetSimulation() => settled = false;

    internal static void StepAll(float seconds)
    {
        foreach (var chain in Shown)
        {
            chain.Step(seconds);
        }
    }

    protected override void OnEnable()
    {
        ModelPoses.Join();
        if (bones.Length == 0)
        {
            var chain = new List<Transform> { Transform };
            while (chain[^1].ChildCount > 0)
            {
                chain.Add(chain[^1].GetChild(0));
            }

            bones = [.. chain];
            restOffsets = [.. bones.Select(bone => bone.LocalPosition)];
            positions = new Vector3[bones.Length];
            previous = new Vector3[bones.Length];
            posed = [.. bones.Select(bone => bone.LocalRotation)];
            written = [.. posed];
            var animator = SceneObject.GetComponentInParent<MotionAnimator>();
            foreach (var bone in bones)
            {
                animator?.KeepRest(bone);
            }
        }

        settled = false;
        Shown.Add(this);
    }

    protected override void OnDisable() => Shown.Remove(this);

    private void Step(float seconds)
    {
        if (bones.Length < 2)
        {
            return;
        }

        // A joint that nothing has posed since the last step still holds the turn that the chain gave it, not a pose.
        for (var i = 0; i < bones.Length; i++)
        {
            if (bones[i].LocalRotation == written[i])
            {
                bones[i].LocalRotation = posed[i];
            }
            else
            {
                posed[i] = bones[i].LocalRotation;
            }
        }

        if (!settled)
        {
            for (var i = 0; i < bones.Length; i++)
            {
                positions[i] = previous[i] = bones[i].Position;
            }

            settled = true;
            unstepped = 0;
            return;
        }

        unstepped = Math.Min(unstepped + seconds, StepSeconds * MostSteps);
        while (unstepped >= StepSeconds)
        {
            unstepped -= StepSeconds;
            Simulate(StepSeconds);
        }

        Aim();
    }

    private void Simulate(float dt)
    {
        positions[0] = previous[0] = bones[0].Position;
        var keep = MathF.Max(0, 1 - (Damping * dt));
        for (var i = 1; i < bones.Length; i++)
        {
            var posed = Vector3.Transform(restOffsets[i], ParentMatrix(i));
            var velocity = (positions[i] - previous[i]) * keep;
            var pull = (posed - positions[i]) * (Stiffness * dt * dt);
            previous[i] = positions[i];
            positions[i] += velocity + pull + (Gravity * (dt * dt));

            var length = restOffsets[i].Length() * bones[i - 1].LossyScale.Y;
            var link = positions[i] - positions[i - 1];
            if (link.LengthSquared() > 1e-12f)
            {
                positions[i] = positions[i - 1] + (Vector3.Normalize(link) * length);
            }
        }
    }

    /// <summary>Where joint i would stand under its parent's pose as it is now.</summary>
    private Matrix4x4 ParentMatrix(int i) => bones[i - 1].LocalToWorld;

    private void Aim()
    {
        for (var i = 0; i < bones.Length; i++)
        {
            posed[i] = bones[i].LocalRotation;
        }

        for (var i = 1; i < bones.Length; i++)
        {
            var parent = bones[i - 1];
            var from = Vector3.Normalize(Vector3.Transform(restOffsets[i], parent.Rotation));
            var to = positions[i] - parent.Position;
            if (to.LengthSquared() < 1e-12f || restOffsets[i].LengthSquared() < 1e-12f)
            {
                continue;
            }

            to = Vector3.Normalize(to);
            var axis = Vector3.Cross(from, to);
            var angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -1, 1));
            if (axis.LengthSquared() > 1e-12f)
            {
                parent.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle) * parent.Rotation);
            }
        }

        for (var i = 0; i < bones.Length; i++)
        {
            written[i] = bones[i].LocalRotation;
        }
    }
}
