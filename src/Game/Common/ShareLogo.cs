namespace MIRLAK.Common;

/// <summary>Marks the logo that lies over a picture while it is shared.</summary>
public sealed class ShareLogo : UIBase;
