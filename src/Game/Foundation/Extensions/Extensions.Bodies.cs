public static partial class Extensions
{
    /// <summary>
    /// Compared with a squared length, so it stands for a speed of about 0.32.
    /// </summary>
    private const float RestingSquaredSpeed = 0.1f;

    /// <summary>
    /// Direction 0, 1 or 2 picks the x, y or z axis, so 1 gives (0, 1, 0). Without a capsule, or
    /// with another number, the result is zero.
    /// </summary>
    public static Vector3 CapsuleDirVec(this CapsuleCollider? capsule) =>
        capsule != null && capsule.Direction is >= 0 and <= 2 ? Vector3.Zero.WithElement(capsule.Direction, 1) : Vector3.Zero;

    /// <summary>
    /// A missing capsule passes a zero position on, and the overload then returns false with zeroed
    /// results.
    /// </summary>
    public static bool CapsuleParts(this CapsuleCollider? capsule, out Vector3 startPoint, out Vector3 endPoint, out float radius) =>
        capsule.CapsuleParts(capsule?.Transform.Position ?? Vector3.Zero, out startPoint, out endPoint, out radius);

    /// <summary>The centres of the two end spheres, were the capsule at that position. Its scale is ignored.</summary>
    public static bool CapsuleParts(this CapsuleCollider? capsule, Vector3 position, out Vector3 startPoint, out Vector3 endPoint, out float radius)
    {
        (startPoint, endPoint, radius) = (Vector3.Zero, Vector3.Zero, 0);
        if (capsule == null)
        {
            return false;
        }

        // The sphere centres lie one radius inside the tips: height 2 and radius 0.5 put them 0.5
        // to either side of the centre.
        var reach = capsule.Transform.TransformDirection(capsule.CapsuleDirVec()) * (capsule.Height / 2 - capsule.Radius);
        startPoint = position + capsule.Center + reach;
        endPoint = position + capsule.Center - reach;
        radius = capsule.Radius;
        return true;
    }

    public static bool IsExistAgentPath(this INavigationAgent agent) => agent.IsPathValid;

    public static bool IsCalcPath(this INavigationAgent agent) => agent.IsPathPending;

    public static bool IsEnoughCloser(this INavigationAgent agent, float fTh) => agent.RemainingDistance < fTh;

    public static bool IsOnNavmesh(this INavigationAgent agent) => agent.IsOnWalkableGround;

    /// <summary>
    /// True while a path is being worked out, whatever the other tests say. After that the agent
    /// needs a valid path and at least fTh left to go. With bCheckVel it must also be moving: a
    /// speed of 0.3 squares to 0.09 and counts as standing still, while 0.4 gives 0.16 and does
    /// not.
    /// </summary>
    public static bool IsAutoMove(this INavigationAgent agent, float fTh, bool bCheckVel)
    {
        var standsStill = bCheckVel && agent.Velocity.LengthSquared() < RestingSquaredSpeed;
        return agent.IsPathPending || (agent.IsPathValid && !standsStill && !agent.IsEnoughCloser(fTh) && agent.HasPath);
    }

    public static void EndAutoMove(this INavigationAgent agent)
    {
        // The path is cleared only on walkable ground, but the velocity is zeroed in either case.
        if (agent.IsOnWalkableGround)
        {
            agent.ClearPath();
        }

        agent.Velocity = Vector3.Zero;
    }

    public static void PauseAutoMove(this INavigationAgent agent, bool bPause)
    {
        if (agent.IsOnWalkableGround)
        {
            agent.IsStopped = bPause;
        }
    }

    public static void SetSpeed(this INavigationAgent agent, float fSpeed, bool bImmediate)
    {
        agent.Speed = fSpeed;
        if (bImmediate)
        {
            // Reaches full speed from rest in 1 / fSpeed seconds: speed 4 gives acceleration 16,
            // which takes a quarter of a second. The acceleration stays in force after later calls
            // without bImmediate.
            agent.Acceleration = fSpeed * fSpeed;
        }
    }

    /// <summary>Walks to a place, and tells whether there was a way.</summary>
    public static IEnumerator StartDestination<TAgent>(this TAgent agent, Vector3 vPos, Action<bool>? onEnd = null)
        where TAgent : Component, INavigationAgent
    {
        // The walk is the agent's: one that goes with its object walks no more.
        var accepted = agent.RequestPath(vPos);
        // A refused request makes the condition false from the start, so nothing is waited for and
        // onEnd receives false.
        yield return new WaitWhile(() => accepted && agent.HasPath, agent);

        onEnd?.Invoke(accepted && agent.IsPathValid);
    }
}
