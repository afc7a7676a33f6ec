using MIRLAK.Network.Response;

namespace MIRLAK.SceneVidivozu.UI;

/// <summary>The menu icons that show a picture: holding one names the item, and its outline marks it chosen.</summary>
public abstract class PictureMenuIcon : BaseMenuIcon
{
    private TextBox? textBox;
    private Action? tapAction;

    protected abstract Behaviour? Outline { get; }

    /// <summary>Whether the hold gives the tap back when there is no master row to name.</summary>
    protected virtual bool KeepsTapWithoutName => false;

    protected void BeginPicture()
    {
        tapAction = buttonPressAction;
        buttonLongPressAction = ShowName;
        buttonPressEndedAction = HideName;
        OnChangedSelect = () => SetEnable(Outline, IsSelected);
        SetEnable(Outline, IsSelected);
    }

    protected override void OnDestroy()
    {
        HideName();
        base.OnDestroy();
    }

    private void ShowName()
    {
        var master = Master;
        if (TextBoxCreater.Instance is not { } creator)
        {
            buttonPressAction = null;
            return;
        }

        if (master is null)
        {
            buttonPressAction = KeepsTapWithoutName ? tapAction : null;
            return;
        }

        // The release after a hold is no tap.
        buttonPressAction = null;
        var position = Transform.Position;
        textBox = creator.CreateTextBox(position.X, position.Y, master.title);
    }

    private void HideName()
    {
        if (textBox != null)
        {
            Destroy(textBox.SceneObject);
            textBox = null;
        }

        buttonPressAction = tapAction;
    }
}
