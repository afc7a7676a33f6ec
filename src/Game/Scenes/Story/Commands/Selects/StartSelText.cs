namespace MIRLAK.Adv.Commands;

/// <summary>Opens a select of texts.</summary>
public sealed class StartSelText() : StartSelect(Select.Info.SelectType.Text);
