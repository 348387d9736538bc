namespace Fairlead.Tools;

/// <summary>One command of the developers' program.</summary>
internal interface ICommand
{
    string Name { get; }

    /// <summary>The arguments, then what the command does.</summary>
    string Usage { get; }

    /// <summary>Returns the exit code.</summary>
    int Run(string[] arguments);
}
