/*
 * Lights or darkens one dot by showing or hiding its onObj.
 */
namespace MIRLAK.Shop.UI;

/// <summary>One dot under a carousel.</summary>
public sealed class PageUI : UIBase
{
    [Bound] private SceneObject? onObj;

    public bool IsOn => onObj != null && onObj.ActiveSelf;

    public void On() => SetActive(onObj, true);

    public void Off() => SetActive(onObj, false);
}
