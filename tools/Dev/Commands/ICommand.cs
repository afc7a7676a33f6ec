namespace Hexmoor.Dev;

/// <summary>One command of <c>./dev</c>.</summary>
internal interface ICommand
{
    string Name { get; }

    string Summary { get; }

    /// <summary>The arguments, then a line for each option.</summary>
    string Usage { get; }

    /// <summary>Returns the exit code.</summary>
    int Run(CommandLine line);
}
