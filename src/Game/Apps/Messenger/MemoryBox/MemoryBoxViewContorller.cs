namespace SNS.MemoryBox;

/// <summary>The messenger's memory-box page, opened from the phone book.</summary>
public class MemoryBoxViewContorller : UIBase
{
    public bool IsOpen => NotBuilt.Yet("Calls", true);

    public void UpdateView() => NotBuilt.Yet("Calls");
}
