using MIRLAK.Util.Sequence;

namespace MIRLAK.SceneVidivozu.Sequence;

/// <summary>The screen is driven by its own buttons and menus from here on.</summary>
public sealed class MainSequence : SequenceBase<SceneVidivozu>
{
    // Nothing waits here: the step only marks that the opening is over.
    public override IEnumerator Execute()
    {
        yield break;
    }

    public override void Exit()
    {
    }
}
