namespace Hexmoor.Server;

/// <summary>One of the server settings that sign-in and the home data carry.</summary>
[ServerTable("server_setting")]
public sealed class SettingRow
{
    public ServerSettingType id;
    public int value;
    public string text = "";
    public string date = "";

    /// <summary>A setting's number; 0 when there is no such row.</summary>
    public static int ValueOf(World world, ServerSettingType id) => Array.Find(world.Table<SettingRow>(), row => row.id == id)?.value ?? 0;

    public static string TextOf(World world, ServerSettingType id) => Array.Find(world.Table<SettingRow>(), row => row.id == id)?.text ?? "";

    public ServerSetting.List ToRecord() => new() { id = (int)id, value = value, text_value = text, datetime_value = date };
}
