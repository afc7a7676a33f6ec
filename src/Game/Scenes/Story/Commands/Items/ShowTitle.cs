namespace MIRLAK.Adv.Commands;

/// <summary>Shows a title text.</summary>
public sealed class ShowTitle : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Story items", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Story items", Nothing());
}
