/*
 * Drops item windows from the chapter data at set-up, then has main close them on screen.
 */
namespace MIRLAK.Adv.Commands;

/// <summary>Closes item windows.</summary>
public sealed class ItemOff : Base
{
    private string image = "";

    public override void SetCommand(Command cmd)
    {
        image = ArgNextId(cmd);
        // An empty image matches every window.
        chapterData.itemWindows.RemoveAll(window => image == "" || window.image == image);
    }

    public override IEnumerator Exec()
    {
        yield return main.routineHost.StartRoutine(main.ItemOff(image, WindowStillPos.Invalid));
    }
}
