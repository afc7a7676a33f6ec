/// <summary>The boot object's frame-rate label, which stays blank in this build.</summary>
public sealed class DebugFPS : Behaviour
{
    [Bound] private Label m_textLabel = null!;

    protected override void OnCreate() => m_textLabel.Text = "";
}
