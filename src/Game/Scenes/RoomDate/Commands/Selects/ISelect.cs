namespace RoomDate.Commands;

/// <summary>An option line, as the choice manager reads it.</summary>
public interface ISelect
{
    int CommandId { get; }

    string Label { get; }

    string Text { get; }

    /// <summary>The stamp's picture; empty for a text option.</summary>
    string GeneralImageId { get; }

    int Time { get; }

    Select.TimeSelectBehaviour Behaviour { get; }

    /// <summary>The server's key of this option inside the scenario.</summary>
    string CheckPoint { get; }
}
