namespace MIRLAK.Adv.Menu;

/// <summary>The gem balance, shown beside choices that cost some.</summary>
public sealed class HaveMoney : UIBase;
