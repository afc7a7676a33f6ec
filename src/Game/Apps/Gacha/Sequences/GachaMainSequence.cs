/*
 * Turns the launcher on while the top screen is in use and off on exit, and requests no next step
 * itself.
 */
using MIRLAK.Util.Sequence;
namespace MIRLAK.SceneGacha.Sequence;

/// <summary>The player uses the top screen.</summary>
public sealed class GachaMainSequence : SequenceBase<SceneGacha>
{
    public override IEnumerator Execute()
    {
        Launcher.Launcher.Enable = true;
        yield break;
    }

    public override void Exit() => Launcher.Launcher.Enable = false;
}
