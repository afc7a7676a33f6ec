/*
 * Reads a character id and a feeling number, then sets that emoticon on the loaded character
 * without waiting for it to finish.
 */
namespace MIRLAK.Adv.Commands;

/// <summary>Shows a feeling effect over a character.</summary>
public sealed class CharaEffect : CharaCommand
{
    private FeelingType feelingType;

    public override void SetCommand(Command cmd)
    {
        base.SetCommand(cmd);
        feelingType = (FeelingType)ArgNextInt(cmd);
    }

    protected override IEnumerator? Act(CharacterManager stage)
    {
        stage.SetEmoticon(id, feelingType);
        return null;
    }
}
