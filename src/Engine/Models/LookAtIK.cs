namespace Hexmoor.Engine;

/// <summary>
/// Turns the neck and head towards a target after the clips have posed them, each by at most its limit, by a weight from 0 to 1.
/// The neck takes a share of the turn and the head the rest. Forward is a bone's +z, as in a rig whose bones rest unturned.
/// </summary>
public sealed class LookAtIK : Behaviour
{
    private const float NeckShare = 0.35f;
    private static readonly List<LookAtIK> Shown = [];

    private Transform? neck;
    private Transform? head;

    public Transform? Target { get; set; }

    public float Weight { get; set; } = 0.5f;

    public float NeckLimit { get; set; } = 25;

    public float HeadLimit { get; set; } = 35;

    public string NeckName { get; set; } = "Neck";

    public string HeadName { get; set; } = "Head";

    internal static void FollowAll()
    {
        foreach (var look in Shown)
        {
            look.Follow();
        }
    }

    protected override void OnEnable()
    {
        ModelPoses.Join();
        neck ??= Transform.FindDeep(NeckName);
        head ??= Transform.FindDeep(HeadName);
        var animator = SceneObject.GetComponent<MotionAnimator>();
        foreach (var bone in new[] { neck, head }.OfType<Transform>())
        {
            animator?.KeepRest(bone);
        }

        Shown.Add(this);
    }

    protected override void OnDisable() => Shown.Remove(this);

    private void Follow()
    {
        if (Target == null || Weight <= 0)
        {
            return;
        }

        Turn(neck, NeckShare, NeckLimit);
        Turn(head, 1, HeadLimit);
    }

    private void Turn(Transform? bone, float share, float limit)
    {
        if (bone == null)
        {
            return;
        }

        var forward = Vector3.Transform(Vector3.UnitZ, bone.Rotation);
        var toTarget = Target!.Position - bone.Position;
        if (toTarget.LengthSquared() < 1e-8f)
        {
            return;
        }

        var wanted = Vector3.Normalize(toTarget);
        var axis = Vector3.Cross(forward, wanted);
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(forward, wanted), -1, 1));
        if (axis.LengthSquared() < 1e-10f)
        {
            return;
        }

        var turned = Math.Min(angle * share, float.DegreesToRadians(limit)) * Math.Clamp(Weight, 0, 1);
        bone.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), turned) * bone.Rotation);
    }
}
