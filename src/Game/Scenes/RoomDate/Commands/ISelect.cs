namespace RoomDate.Commands;

/// <summary>A choice command, as the choice manager sees it.</summary>
public interface ISelect
{
    int CommandId { get; }

    string Label { get; }

    string Text { get; }

    string CheckPoint { get; }

    /// <summary>The stamp's picture; empty for a text option.</summary>
    string GeneralImageId { get; }
}
