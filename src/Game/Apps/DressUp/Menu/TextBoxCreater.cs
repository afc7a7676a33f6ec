/*
 * Builds name boxes from a template for PictureMenuIcon, which reaches it through Instance and
 * destroys the box itself when the hold ends.
 */
namespace MIRLAK.SceneVidivozu.UI;

/// <summary>Makes the small box that names an item while its icon is held.</summary>
public sealed class TextBoxCreater : UIBase
{
    [Bound] private SceneObject? textBoxTemplate;
    [Bound] private Transform? root;

    public static TextBoxCreater? Instance { get; private set; }

    public TextBox? CreateTextBox(float x, float y, string text)
    {
        // Null tells the caller that there is no box to destroy later.
        if (textBoxTemplate == null || root == null || Instantiate<TextBox>(textBoxTemplate, root) is not { } box)
        {
            return null;
        }

        SetActive(box, true);
        box.Text = text;
        box.Transform.Position = new Vector3(x, y, 0);
        return box;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The first live creator keeps the place; a later one does not replace it.
        Instance = Instance != null ? Instance : this;
    }

    protected override void OnDestroy()
    {
        Instance = ReferenceEquals(Instance, this) ? null : Instance;
        base.OnDestroy();
    }
}
