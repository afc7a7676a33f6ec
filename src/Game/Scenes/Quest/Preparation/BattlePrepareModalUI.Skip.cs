namespace MIRLAK.SceneQuest.UI;

// Finishing a battle without playing it: the skip of the team page and the quick clear of the stage page.
public sealed partial class BattlePrepareModalUI
{
    public const int QuickClearOnceNumber = 1;
    public const int QuickClearNormalMax = 5;
    public const int QuickClearSecretMax = 3;

    public void InitializeQuickClearView() => NotBuilt.Yet("Quick clear", false);

    public void UpdateQuickButton() => NotBuilt.Yet("Quick clear", false);

    public void UpdateQuickClearItemModalView() => NotBuilt.Yet("Quick clear", false);

    public void OnHeaderCommonApSupply() => UpdateQuickButton();

    public void OnBattleCutButton() => NotBuilt.Yet("Battle skip");

    public IEnumerator PlayResult() => NotBuilt.Routine("Battle skip");
}
