namespace MIRLAK.Adv.Commands;

/// <summary>Closes item windows.</summary>
public sealed class ItemOff : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Story items", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Story items", Nothing());
}
