namespace MIRLAK.Adv.Commands;

/// <summary>Opens a select of stamps.</summary>
public sealed class StartSelStamp() : StartSelect(Select.Info.SelectType.Stamp);
