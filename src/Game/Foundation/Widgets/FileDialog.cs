namespace UI;

/// <summary>The game has no file dialogs: both answer as if the player had cancelled.</summary>
public static class FileDialog
{
    public static string Open(string fileFilter, string title, string lastOpenedFileKey) => "";

    public static string Save(string desc, string initialDirectory) => "";
}
