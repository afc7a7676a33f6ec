using ChoiceData = MIRLAK.Adv.Select.Data;

namespace MIRLAK.Chat.Room.Select.Text;

/// <summary>One list of replies in words, with its templates for a free and a sold reply.</summary>
public sealed class SelectView : UIBase
{
    private const int FitWithoutScrolling = 4;

    [Bound] private ToggleGroup? toggleGroup;
    [Bound] private SceneObject? goMessage;
    [Bound] private SceneObject? goMessageCost;
    [Bound] private ScrollView? scrollRect;
    [Bound] private Image? scrollBarImage;

    public ItemView? AddItem(ChoiceData data, Action<ItemView, bool> onSelect)
    {
        var template = data.IsPurchase ? goMessageCost : goMessage;
        if (template == null || Instantiate<ItemView>(template, template.Transform.Parent) is not { } item)
        {
            return null;
        }

        item.SceneObject.SetActive(true);
        item.Init(data);
        item.OnSelect = onSelect;
        return item;
    }

    public void SetScroll(int count)
    {
        scrollRect?.VerticalNormalizedPosition = 1;
        scrollRect?.Enabled = count > FitWithoutScrolling;
        scrollBarImage?.Enabled = count > FitWithoutScrolling;
    }

    public bool AnyTogglesOn() => toggleGroup is { AnyOn: true };

    protected override void OnCreate()
    {
        // A second tap on the pick switches it off, and that sends it.
        toggleGroup?.AllowSwitchOff = true;
        SetActive(goMessage, false);
        SetActive(goMessageCost, false);
    }
}
