namespace MIRLAK.Adv.Commands;

/// <summary>A command whose work, if it has any, is all in its set-up.</summary>
public abstract class InstantCommand : Base
{
    public override void SetCommand(Command cmd)
    {
    }

    public sealed override IEnumerator Exec() => Nothing();
}
