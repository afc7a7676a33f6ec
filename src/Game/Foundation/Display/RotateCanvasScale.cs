/// <summary>Swaps a canvas scaler's reference size when the screen turns. The template gives the landscape size.</summary>
public sealed class RotateCanvasScale : Behaviour
{
    [Bound] private CanvasScaler? m_scaler;

    private Vector2 m_landscapeSize;

    protected override void OnCreate()
    {
        m_scaler ??= GetComponent<CanvasScaler>();
        // Taken once, before OnEnable can swap the sides, so that later turns start from the
        // landscape size.
        m_landscapeSize = m_scaler?.ReferenceResolution ?? Vector2.Zero;
    }

    protected override void OnEnable()
    {
        // Catches up with a turn that happened while this was disabled and not subscribed.
        UpdateResolution();
        ScreenManager.onChangeEvent += UpdateResolution;
    }

    protected override void OnDisable() => ScreenManager.onChangeEvent -= UpdateResolution;

    private void UpdateResolution()
    {
        if (m_scaler != null)
        {
            // A landscape size of 1920 by 1080 becomes 1080 by 1920 in portrait.
            m_scaler.ReferenceResolution = ScreenManager.IsPoartrait ? new Vector2(m_landscapeSize.Y, m_landscapeSize.X) : m_landscapeSize;
        }
    }
}
