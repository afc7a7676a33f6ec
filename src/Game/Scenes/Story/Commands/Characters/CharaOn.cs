/*
 * Marks an existing record as shown, then loads the character and fades it in; without a record
 * nothing is shown.
 */
namespace MIRLAK.Adv.Commands;

/// <summary>Shows a character.</summary>
public class CharaOn : CharaCommand
{
    protected float fadeTime = Character.FadeTime;

    public override void SetCommand(Command cmd)
    {
        base.SetCommand(cmd);
        Record?.isIn = true;
    }

    protected override IEnumerator? Act(CharacterManager stage) => Record is { } record ? stage.On(id, record, main.routineHost, fadeTime) : null;
}
