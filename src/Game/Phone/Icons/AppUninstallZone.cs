namespace MIRLAK.SceneHome.UI;

/// <summary>Where an icon is dropped to uninstall its app.</summary>
public sealed class AppUninstallZone : UIBase
{
    [Bound] private Collider2D? collider2d;

    public Collider2D? Area => collider2d;

    public bool Enable { set => SetActive(collider2d, value); }
}
