namespace MIRLAK.SceneGacha;

/// <summary>A mark that the app's debugging parts may sit on; it does nothing.</summary>
public sealed class GachaDebug : UIBase;
