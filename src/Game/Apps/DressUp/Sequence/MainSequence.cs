using MIRLAK.Util.Sequence;

namespace MIRLAK.SceneVidivozu.Sequence;

/// <summary>The screen is driven by its own buttons and menus from here on.</summary>
public sealed class MainSequence : SequenceBase<SceneVidivozu>
{
    public override IEnumerator Execute()
    {
        while (true)
        {
            yield return null;
        }
    }

    public override void Exit()
    {
    }
}
