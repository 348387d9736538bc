/*
 * Runs the command named by the first argument with the remaining arguments, or lists the commands
 * and returns 2.
 */
using Fairlead.Tools;

var commands = Discover.All<ICommand>();
if (args.Length > 0 && commands.Find(command => command.Name == args[0]) is { } chosen)
{
    return chosen.Run(args[1..]);
}

Console.Error.WriteLine("Commands:");
foreach (var command in commands)
{
    Console.Error.WriteLine($"  {command.Name} {command.Usage}");
}

return 2;
