/*
 * Puts a glow of the given type at the character's recorded place, which is looked up when the
 * command runs and not when its arguments are read.
 */
namespace MIRLAK.Adv.Commands;

/// <summary>Shows an aura around a character.</summary>
public sealed class CharaAuraOn : CharaCommand
{
    private CharaAuraType auraType;

    public override void SetCommand(Command cmd)
    {
        base.SetCommand(cmd);
        auraType = (CharaAuraType)ArgNextInt(cmd);
    }

    protected override IEnumerator? Act(CharacterManager stage)
    {
        main.CharaAura.CreateAura(Record?.displayPos ?? CharaDisplayPos.Invalid, auraType);
        return null;
    }
}
