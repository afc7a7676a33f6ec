namespace MIRLAK.SceneTouch.UI;

/// <summary>Room on the screen for showing the reaction under way while the scene is being tuned.</summary>
public sealed class ReActionInfoUI_Debug : UIBase;

/// <summary>Room on the screen for showing the bond while the scene is being tuned.</summary>
public sealed class RelationInfoUI_Debug : UIBase;

/// <summary>Room on the screen for showing the suggestion and its tables while the scene is being tuned.</summary>
public sealed class SuggestionAndTableUI_Debug : UIBase;
