/*
 * Writes the place into the character's record, creating it if needed; a loaded character moves
 * when it is next loaded.
 */
namespace MIRLAK.Adv.Commands;

/// <summary>Sets a character's display position.</summary>
public sealed class CharaPos : CharaCommand
{
    public override void SetCommand(Command cmd)
    {
        base.SetCommand(cmd);
        GetOrCreateRecord().displayPos = (CharaDisplayPos)ArgNextInt(cmd);
    }
}
