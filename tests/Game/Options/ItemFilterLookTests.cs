using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Option.Modal;

namespace Hexmoor.Game.Tests.Options;

public sealed class ItemFilterLookTests : FrameworkTest
{
    // Each switch shows its own caption in the colour of its state, the kinds made from the dialog's bar too: a kind's switch that
    // coloured the first mask's caption left that one dark while chosen and its own caption pale on the paper.
    [Fact]
    public void EverySwitchColoursItsOwnCaptionByItsState()
    {
        var record = new ModalItemFilter.ItemFilterInfo { m_Sin = [true, .. new bool[7]], m_Category = [true, false, false, false] };
        var dialog = Templates.Instantiate<ModalItemFilter>("Modal/Modal_ItemFilter");
        dialog.Init(record);
        Step(2);
        AssertCaptions(dialog);

        Toggles(dialog).Single(toggle => toggle.SceneObject.Name == "Sin4").IsOn = true;
        Toggles(dialog).First(toggle => toggle.SceneObject.Name == "Button_Toggle").IsOn = true;
        Step(2);
        AssertCaptions(dialog);
    }

    private static Toggle[] Toggles(ModalItemFilter dialog) =>
        Array.FindAll(dialog.GetComponentsInChildren<Toggle>(), toggle => toggle.Caption != null);

    private static void AssertCaptions(ModalItemFilter dialog)
    {
        var toggles = Toggles(dialog);
        Assert.Equal(8 + 4, toggles.Length);
        Assert.All(toggles, toggle =>
        {
            Assert.Same(toggle.Transform, toggle.Caption!.Transform.Parent);
            Assert.True(toggle.Caption.Color == (toggle.IsOn ? toggle.OnColor : toggle.OffColor), $"{toggle.SceneObject.Name} is {toggle.IsOn}");
        });
    }
}
