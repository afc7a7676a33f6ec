namespace BirthdayCelebrate;

/// <summary>The birthday app.</summary>
public partial class SceneBirthdayCelebrate
{
    public static int EventId { get; set; }
}
