namespace MIRLAK.SceneQuest.UI;

/// <summary>The sound settings, opened over a battle's preparation.</summary>
public sealed class OptionSettingModal : UIBase
{
    public void Initialize(Action? onClose)
    {
        NotBuilt.Yet("Sound settings of the preparation");
        Destroy(SceneObject);
        onClose?.Invoke();
    }
}
