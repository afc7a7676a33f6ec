namespace MIRLAK.Phone;

/// <summary>The choices of a call.</summary>
public class SelectView : Adv.Select.Text.View;
