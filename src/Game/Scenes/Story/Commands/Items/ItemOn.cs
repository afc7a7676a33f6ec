namespace MIRLAK.Adv.Commands;

/// <summary>Shows an item window.</summary>
public sealed class ItemOn : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Story items", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Story items", Nothing());
}
