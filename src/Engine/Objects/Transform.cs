namespace Hexmoor.Engine;

/// <summary>An object's position, rotation and scale, and its place in the tree. Y points up; matrices take row vectors.</summary>
public abstract partial class Transform : Component
{
    private Vector3 localPosition;
    private Vector3 localScale = Vector3.One;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3? eulerAnglesAsSet = Vector3.Zero;
    private Matrix4x4 localToWorld;
    private bool worldIsStale = true;
    private int version;

    // The children whose world matrices are up to date, which alone need telling when this object moves: a moved list tells the
    // rows that were painted or hit since, not every row it holds.
    private List<Transform>? freshChildren;
    private bool isListedFresh;

    private protected Transform()
    {
    }

    /// <summary>Whether a canvas's fit has read this pose, its own or its camera's, and so must hear when it changes.</summary>
    internal bool IsReadByFit { get; set; }

    /// <summary>Differs from its last reading whenever the world matrix or the rectangle has changed since.</summary>
    public int Version
    {
        get
        {
            RefreshWorld();
            return version;
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            StoreLocalPosition(value);
            OnLocalPositionSet();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale != value)
            {
                localScale = value;
                Parent?.ReachChanged();
                Invalidate();
            }
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (localRotation != value)
            {
                localRotation = value;
                eulerAnglesAsSet = null;
                Parent?.ReachChanged();
                Invalidate();
            }
        }
    }

    /// <summary>Degrees, each read back within 0 to 360.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Rotations.Wrap(eulerAnglesAsSet ?? Rotations.ToEuler(localRotation));
        set
        {
            LocalRotation = Rotations.Euler(value);
            eulerAnglesAsSet = value;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.Wrap(Rotations.ToEuler(Rotation));
        set => Rotation = Rotations.Euler(value);
    }

    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    public Vector3 Forward => TransformDirection(Vector3.UnitZ);

    public Vector3 Up => TransformDirection(Vector3.UnitY);

    public Vector3 Right => TransformDirection(Vector3.UnitX);

    public Matrix4x4 LocalMatrix
    {
        get
        {
            Matrix4x4 matrix = Matrix4x4.CreateScale(localScale);
            if (!localRotation.IsIdentity)
            {
                matrix *= Matrix4x4.CreateFromQuaternion(localRotation);
            }

            matrix.Translation = localPosition;
            return matrix;
        }
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            RefreshWorld();
            return localToWorld;
        }
    }

    /// <summary>An axis that is scaled to nothing maps to zero, so flat objects can still be pointed at.</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            Matrix4x4 inverse = Matrix4x4.CreateTranslation(-localPosition)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(localRotation))
                * Matrix4x4.CreateScale(Reciprocal(localScale));
            return Parent is null ? inverse : Parent.WorldToLocal * inverse;
        }
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocal);

    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorld);

    public Vector3 InverseTransformVector(Vector3 vector) => Vector3.TransformNormal(vector, WorldToLocal);

    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    public void Translate(Vector3 localOffset) => Position += TransformDirection(localOffset);

    public void Rotate(Vector3 eulerAngles) => LocalRotation = Quaternion.Normalize(localRotation * Rotations.Euler(eulerAngles));

    public void LookAt(Vector3 worldPoint) => Rotation = Rotations.Look(worldPoint - Position, Vector3.UnitY);

    private protected void StoreLocalPosition(Vector3 value)
    {
        if (localPosition != value)
        {
            localPosition = value;
            Parent?.ReachChanged();
            Invalidate();
        }
    }

    private protected abstract void OnLocalPositionSet();

    private protected void Invalidate()
    {
        Hierarchy.PoseChanged(this);
        if (IsReadByFit)
        {
            Canvas.FitInputsChanged();
        }

        if (worldIsStale)
        {
            return;
        }

        worldIsStale = true;
        if (freshChildren is null)
        {
            return;
        }

        foreach (Transform child in freshChildren)
        {
            child.isListedFresh = false;
            child.Invalidate();
        }

        freshChildren.Clear();
    }

    /// <summary>Takes the object off its parent's list of fresh children, before it leaves that parent.</summary>
    private protected void Unlist()
    {
        if (isListedFresh)
        {
            Parent?.freshChildren?.Remove(this);
            isListedFresh = false;
        }
    }

    private static Vector3 Reciprocal(Vector3 scale) =>
        new(scale.X == 0 ? 0 : 1 / scale.X, scale.Y == 0 ? 0 : 1 / scale.Y, scale.Z == 0 ? 0 : 1 / scale.Z);

    private void RefreshWorld()
    {
        if (worldIsStale)
        {
            localToWorld = Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;
            worldIsStale = false;
            version++;
            if (Parent is { } parent && !isListedFresh)
            {
                (parent.freshChildren ??= []).Add(this);
                isListedFresh = true;
            }
        }
    }
}
