/*
 * Hides the picture still through main.ViewiStillOff, and takes no arguments.
 */
namespace MIRLAK.Adv.Commands;

/// <summary>Hides the picture still.</summary>
public sealed class IstillOff : Base
{
    public override void SetCommand(Command cmd)
    {
    }

    public override IEnumerator Exec() => main.ViewiStillOff();
}
