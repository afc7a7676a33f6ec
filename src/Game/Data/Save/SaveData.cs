namespace MIRLAK.Data;

/// <summary>What belongs to this device and not to the account.</summary>
public class SaveData
{
    public UserData userData = new();

    public static SaveData Instance { get; } = new();

    public void Save() => NotBuilt.Yet("Device save");
}
