/*
 * Marks the matching records as gone while reading arguments, then fades the characters out. An
 * empty id or "0" means everyone, and derived commands may replace the fade time.
 */
namespace MIRLAK.Adv.Commands;

/// <summary>Hides one character or all.</summary>
public class CharaOff : CharaCommand
{
    protected float fadeTime = Character.FadeTime;

    private bool IsForAll => id is "" or "0";

    public override void SetCommand(Command cmd)
    {
        base.SetCommand(cmd);
        chapterData.character.All.FindAll(record => IsForAll || record.id == id).ForEach(record => record.isIn = false);
    }

    protected override IEnumerator Act(CharacterManager stage) => IsForAll ? stage.OffAll(false, fadeTime) : stage.Off(id, fadeTime);
}
