/// <summary>Swaps a canvas scaler's reference size when the screen turns. The template gives the landscape size.</summary>
public sealed class RotateCanvasScale : Behaviour
{
    [Bound] private CanvasScaler m_scaler = null!;

    private Vector2 m_landscapeSize;

    protected override void OnCreate() => m_landscapeSize = m_scaler.ReferenceResolution;

    protected override void OnEnable()
    {
        UpdateResolution();
        ScreenManager.onChangeEvent += UpdateResolution;
    }

    protected override void OnDisable() => ScreenManager.onChangeEvent -= UpdateResolution;

    private void UpdateResolution() =>
        m_scaler.ReferenceResolution = ScreenManager.IsPoartrait ? new Vector2(m_landscapeSize.Y, m_landscapeSize.X) : m_landscapeSize;
}
