using AssetBundles;

namespace MIRLAK.Common;

/// <summary>
/// The load of one card picture, which raises the loading flag of the full-size card or of the other sizes while it runs.
/// <paramref name="ended"/> learns, whatever the outcome, whether the picture was delivered.
/// </summary>
internal sealed class CardPictureLoad(string code, string assetName, bool isFullSize, string tag = "", Action<bool>? ended = null)
{
    public IEnumerator Into(RawImage? target, Image? placeholder) => Run(placeholder, texture =>
    {
        if (target == null)
        {
            return false;
        }

        target.Texture = texture;
        BehaviourBase.SetActive(placeholder, false);
        return true;
    });

    public IEnumerator To(Action<Texture>? receiver) => Run(null, texture =>
    {
        receiver?.Invoke(texture);
        return true;
    });

    private IEnumerator Run(Image? placeholder, Func<Texture, bool> deliver)
    {
        // Others wait while a picture loads: the load ends, and says so, however it ends, stopped half-way too.
        var isDelivered = false;
        if (isFullSize)
        {
            CardLUI.isloading = true;
        }
        else
        {
            CardLoader.isloading = true;
        }

        try
        {
            BehaviourBase.SetActive(placeholder, true);
            var operation = Manager.LoadAsset(CardLoader.BundleOf(code), assetName, null, tag);
            yield return operation;
            if (operation.Error == AssetBundleError.None)
            {
                yield return null;
                isDelivered = operation.GetAsset<Texture>() is { } texture && deliver(texture);
            }
        }
        finally
        {
            ended?.Invoke(isDelivered);
            if (isFullSize)
            {
                CardLUI.isloading = false;
            }
            else
            {
                CardLoader.isloading = false;
            }
        }
    }
}
