/// <summary>The parts of the on-screen log window.</summary>
public sealed class DebugLogWindow : SingletonBase<DebugLogWindow>
{
    [Bound] public SceneObject window = null!;
    [Bound] public ScrollView scrollView = null!;
    [Bound] public Label text = null!;
}
