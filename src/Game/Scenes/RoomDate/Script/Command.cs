namespace RoomDate;

/// <summary>One line of a room-date script, as it is stored.</summary>
public sealed class Command
{
    public const int ArgNum = 7;

    /// <summary>Cuts a line into parts that are shown one after another.</summary>
    public const string PageSeparator = "\u001F";

    /// <summary>Unique within its script; the player steps over ids below 1.</summary>
    public int id;
    public string commandName = "";
    public string?[] args = new string?[ArgNum];

    /// <summary>Where "if", "if_or", "else" and "sel_label" send the flow.</summary>
    public int jumpId;

    /// <summary>The choice block that the line belongs to.</summary>
    public int choiceNumber;
    public int choiceWordNumber;

    /// <summary>The line has run, and the player is not to run it again.</summary>
    public bool IsExecuted { get; set; }

    /// <summary>The argument at a position; empty for an absent slot.</summary>
    public string Arg(int index) => args.ElementAtOrDefault(index) ?? "";

    public bool Equal(Command c) =>
        (id, commandName, jumpId, choiceNumber, choiceWordNumber) == (c.id, c.commandName, c.jumpId, c.choiceNumber, c.choiceWordNumber)
        && Enumerable.Range(0, ArgNum).All(index => Arg(index) == c.Arg(index));

    public override string ToString()
    {
        var slots = Enumerable.Range(0, ArgNum).Select(index => args.ElementAtOrDefault(index)?.Replace(PageSeparator, "<br>") ?? "null");
        return $"{id},{commandName},{string.Join(',', slots)}, cond={jumpId}, choice={choiceNumber}, word={choiceWordNumber}";
    }
}
