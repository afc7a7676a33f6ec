namespace Rediruv;

/// <summary>Keeps its object where the target is, so that the feed's slide clips, which move the anchors, move the videos.</summary>
public sealed class FollowUI : Behaviour
{
    [Bound] public Transform? m_target;

    protected override void OnLateFrame()
    {
        if (m_target != null)
        {
            Transform.Position = m_target.Position;
        }
    }
}
