namespace MIRLAK.SceneHome.UI;

/// <summary>Where an icon is dropped to uninstall its app. A dragged icon knows it by its collider's tag.</summary>
public sealed class AppUninstallZone : UIBase
{
    [Bound] private Body2D? rigidBody2d;
    [Bound] private Collider2D? collider2d;

    public bool Enable { set => SetActive(rigidBody2d, value); }

    protected override void OnCreate()
    {
        base.OnCreate();
        collider2d?.SceneObject.Tag = AppMenuManager.UnInstallIconTag;
    }
}
