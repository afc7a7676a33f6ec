namespace MIRLAK.Adv.Commands;

/// <summary>Resumes music.</summary>
public sealed class UnpauseBgm : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Story sound", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Story sound", Nothing());
}
