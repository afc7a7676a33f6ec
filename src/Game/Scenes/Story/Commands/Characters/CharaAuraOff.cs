/*
 * Removes the glow at the place in the character's record, or passes Invalid without a record.
 */
namespace MIRLAK.Adv.Commands;

/// <summary>Removes a character's aura.</summary>
public sealed class CharaAuraOff : CharaCommand
{
    protected override IEnumerator? Act(CharacterManager stage)
    {
        main.CharaAura.RemoveAura(Record?.displayPos ?? CharaDisplayPos.Invalid);
        return null;
    }
}
