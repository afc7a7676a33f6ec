namespace MIRLAK.Adv;

/// <summary>A framed picture of an item.</summary>
public sealed class ItemWindow : UIBase
{
    public bool IsOn { get; private set; }

    public string ImageName { get; private set; } = "";

    public WindowStillPos Pos { get; private set; }

    public void On(string image, WindowStillPos pos) => IsOn = NotBuilt.Yet("Story items", true);

    public void Off() => IsOn = NotBuilt.Yet("Story items", false);
}
