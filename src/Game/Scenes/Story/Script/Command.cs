namespace MIRLAK.Adv;

/// <summary>One command of a script, as it is stored.</summary>
public sealed class Command
{
    public const int ArgNum = 7;

    /// <summary>Starts a new page of a line, or a new bubble of a chat.</summary>
    public const string PageSeparator = "\u001F";

    /// <summary>Equals the list position. The player steps over ids below 1.</summary>
    public int id;
    public string commandName = "";
    public string[] args = [.. Enumerable.Repeat("", ArgNum)];
    public int jumpId;
    public int choiceNumber;
    public int choiceWordNumber;

    /// <summary>Another command has run this one ahead of its turn.</summary>
    public bool IsExecuted { get; set; }

    /// <summary>The argument at a position; empty for an absent slot.</summary>
    public string Arg(int index) => args.ElementAtOrDefault(index) ?? "";

    public bool Equal(Command other) =>
        (id, commandName, jumpId, choiceNumber, choiceWordNumber)
            == (other.id, other.commandName, other.jumpId, other.choiceNumber, other.choiceWordNumber)
        && Enumerable.Range(0, ArgNum).All(index => Arg(index) == other.Arg(index));

    public override string ToString()
    {
        var slots = Enumerable.Range(0, ArgNum).Select(index => args.ElementAtOrDefault(index)?.Replace(PageSeparator, "<br>") ?? "null");
        return $"{id},{commandName},{string.Join(',', slots)}, cond={jumpId}, choice={choiceNumber}, word={choiceWordNumber}";
    }
}
