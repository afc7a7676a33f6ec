namespace MIRLAK.Adv.Commands;

/// <summary>A command that is one choice of a select.</summary>
public interface ISelect
{
    int CommandId { get; }

    /// <summary>The label of the choice's branch.</summary>
    string Label { get; }

    string Text { get; }

    /// <summary>The picture of a stamp.</summary>
    string GeneralImageId { get; }

    int Time { get; }

    Select.TimeSelectBehaviour Behaviour { get; }

    /// <summary>Names the choice's row in the server's save.</summary>
    string CheckPoint { get; }
}
