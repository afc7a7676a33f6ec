/*
 * Holds the story for the seconds in its one slot, by way of main.WaitForSeconds.
 */
namespace MIRLAK.Adv.Commands;

/// <summary>Waits some seconds.</summary>
public sealed class Wait : Base
{
    private float sec;

    public override void SetCommand(Command cmd) => sec = ArgNextFloat(cmd);

    public override IEnumerator Exec() => main.WaitForSeconds(sec);
}
