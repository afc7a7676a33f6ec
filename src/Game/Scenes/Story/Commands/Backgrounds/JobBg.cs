namespace MIRLAK.Adv.Commands;

/// <summary>Shows a part-time job's background when the play is for that job.</summary>
public sealed class JobBg : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Story backgrounds", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Story backgrounds", Nothing());
}
