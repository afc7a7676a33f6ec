namespace MIRLAK.SceneHome.Sequence;

// The guides that follow the opening.
public sealed partial class MainSequence
{
    private IEnumerator Home4Tutorial() => NotBuilt.Routine("Home guides");

    private IEnumerator Home5Tutorial() => NotBuilt.Routine("Home guides");

    private IEnumerator PresentTutorial() => NotBuilt.Routine("Home guides", () => SetTouchEnable(true));
}
