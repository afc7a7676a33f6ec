namespace Hexmoor.Engine;

/// <summary>The desktop's clipboard once a window has connected it, and one of the game's own until then.</summary>
public static class Clipboard
{
    private static string own = "";
    private static Func<string> read = () => own;
    private static Action<string> write = text => own = text;

    public static string Text
    {
        get => read();
        set => write(value);
    }

    public static void Connect(Func<string> reader, Action<string> writer) => (read, write) = (reader, writer);
}
