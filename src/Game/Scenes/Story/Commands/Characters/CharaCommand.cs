using System.Globalization;

namespace MIRLAK.Adv.Commands;

/// <summary>A command whose first argument is a character's id: its number, or a custom id that starts with C.</summary>
public abstract class CharaCommand : Base
{
    protected const float ShortestFade = 0.1f;

    protected string id = "";

    protected Data.Character.Data? Record => chapterData.character.Get(id);

    public override void SetCommand(Command cmd) => id = ArgNext(cmd);

    public sealed override IEnumerator Exec()
    {
        if (characterManager != null)
        {
            yield return Act(characterManager);
        }
    }

    /// <summary>Gives what there is to wait for, if anything.</summary>
    protected virtual IEnumerator? Act(CharacterManager stage) => null;

    protected Data.Character.Data GetOrCreateRecord()
    {
        var record = chapterData.character.GetOrCreate(id);
        record.charaNo = int.TryParse(id, CultureInfo.InvariantCulture, out var number) ? number : record.charaNo;
        return record;
    }
}
