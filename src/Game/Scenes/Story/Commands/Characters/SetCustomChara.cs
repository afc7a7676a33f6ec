namespace MIRLAK.Adv.Commands;

/// <summary>Binds a character id of the script to a character number and body.</summary>
public sealed class SetCustomChara : InstantCommand
{
    public override void SetCommand(Command cmd)
    {
        var record = chapterData.character.GetOrCreate(ArgNext(cmd));
        record.charaNo = ArgNextInt(cmd);
        record.bodyId = ArgNextInt(cmd) is > 0 and var bodyType ? bodyType : record.bodyId;
    }
}
