/*
 * Records an item window in the chapter data at set-up, then has main show it. The list holds this
 * command's own window object, so changing its fields later would change the recorded data too.
 */
namespace MIRLAK.Adv.Commands;

/// <summary>Shows an item window.</summary>
public sealed class ItemOn : Base
{
    private readonly Data.ItemWindow window = new();

    public override void SetCommand(Command cmd)
    {
        window.image = ArgNext(cmd);
        window.size = (WindowStillSize)ArgNextInt(cmd);
        window.depth = (WindowStillDepth)ArgNextInt(cmd);
        window.pos = (WindowStillPos)ArgNextInt(cmd);
        chapterData.itemWindows.Add(window);
    }

    public override IEnumerator Exec()
    {
        yield return main.routineHost.StartRoutine(main.ItemOn(window.image, window.size, window.depth, window.pos));
    }
}
