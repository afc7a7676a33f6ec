namespace MIRLAK.SceneTouch.Character.Collider;

/// <summary>One shape of a touch zone. Its picture and label only serve to see it while zones are being laid out.</summary>
public sealed class ColliderParts : UIBase
{
    [Bound] private Graphic? colRenderer;
    [Bound] private Collider2D collider = null!;
    [Bound] private RectTransform rectCol = null!;
    [Bound] private Label? text;

    public SceneObject ColliderObj => collider.SceneObject;

    public RectTransform ColliderRect => rectCol;

    public void SetEnableCollider(bool enable) => collider.Enabled = enable;

    public void SetEnableText(bool enable) => SetEnable(text, enable);

    public void SetEnableRenderer(bool enable) => SetEnable(colRenderer, enable);
}
