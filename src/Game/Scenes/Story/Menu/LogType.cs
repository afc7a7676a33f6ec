namespace MIRLAK.Adv.Menu;

/// <summary>The kinds of entries in the log.</summary>
public enum LogType
{
    AdvText,
    AdvSelect,
    Chat,
    Phone,
}
