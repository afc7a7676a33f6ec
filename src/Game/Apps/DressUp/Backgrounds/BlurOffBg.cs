namespace MIRLAK.SceneVidivozu.UI.BG;

/// <summary>A picture as it is.</summary>
public sealed class BlurOffBg : CustomBgBase;
