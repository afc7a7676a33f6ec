namespace MIRLAK.Adv.Commands;

/// <summary>A choice that is a stamp.</summary>
public sealed class SelStamp : ChoiceCommand
{
    protected override void SetContent(string content) => GeneralImageId = content;
}
