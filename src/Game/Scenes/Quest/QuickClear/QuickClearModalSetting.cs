namespace MIRLAK.SceneQuest.UI;

/// <summary>The dialog that clears a part several times at once from the map.</summary>
public static class QuickClearModalSetting
{
    public static void SetInteractableAllDropItem(bool on) => NotBuilt.Yet("Quick clear from the map", false);
}
