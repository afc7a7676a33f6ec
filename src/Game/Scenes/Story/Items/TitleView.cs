namespace MIRLAK.Adv;

/// <summary>A chapter's title.</summary>
public sealed class TitleView : UIBase;
