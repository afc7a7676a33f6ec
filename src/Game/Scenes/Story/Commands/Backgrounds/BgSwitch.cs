namespace MIRLAK.Adv.Commands;

/// <summary>Changes the background under a transition animation.</summary>
public sealed class BgSwitch : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Story backgrounds", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Story backgrounds", Nothing());
}
