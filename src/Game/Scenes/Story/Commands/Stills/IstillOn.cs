/*
 * Swaps the picture still: it hides the current one, loads the new picture and shows the view
 * again. Without an image view it does nothing.
 */
using AssetBundles;

namespace MIRLAK.Adv.Commands;

/// <summary>Shows a picture still.</summary>
public sealed class IstillOn : Base
{
    private string pictureName = "";

    public override void SetCommand(Command cmd) => pictureName = ArgNext(cmd);

    public override IEnumerator Exec()
    {
        if (Setting.image_iStill is not { } view)
        {
            yield break;
        }

        yield return main.ViewiStillOff();
        var loading = main.loader.LoadCollectionBg(pictureName);
        yield return loading;
        // The texture is replaced only after a successful load.
        if (loading.Error == AssetBundleError.None)
        {
            view.Texture = loading.GetAsset<Texture>();
        }

        yield return main.ViewiStillOn();
    }
}
