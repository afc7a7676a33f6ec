namespace MIRLAK.Tutorial;

/// <summary>The paged help dialog.</summary>
public partial class Modal
{
    /// <summary>One page.</summary>
    public sealed partial class Data;
}
