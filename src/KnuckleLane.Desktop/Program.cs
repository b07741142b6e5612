/*
 * Runs the game from the command line and turns the outcome into the process's exit code.
 * Arguments that have a direct answer print it and exit with 0; the rest are parsed into options,
 * and the headless or window host's result becomes the code.
 */
using KnuckleLane.Desktop.Hosts;
using KnuckleLane.Desktop.Window;
using KnuckleLane.Engine;

namespace KnuckleLane.Desktop;

public static class Program
{
    public const int BadArgumentsExit = 2;
    public const int DataFolderInUseExit = 3;
    public const int FileProblemExit = 1;
    public const int NoDisplayExit = 4;

    public static int Main(string[] args)
    {
        try
        {
            if (CommandLine.Answer(args) is { } answer)
            {
                Console.Out.Write(answer);
                return 0;
            }
            // Parsed only once Answer has returned null; the ! asserts a result, and a null one
            // would throw on the next line, past every catch below.
            var options = CommandLine.Parse(args, Environment.GetEnvironmentVariable)!;
            return options.Headless ? HeadlessHost.Run(options) : WindowHost.Run(options);
        }
        catch (BadArgumentException e)
        {
            if (e.WithUsage) Console.Error.WriteLine(CommandLine.UsageLine);
            Console.Error.WriteLine($"KnuckleLane: {e.Message}");
            return BadArgumentsExit;
        }
        catch (DataFolderInUseException e)
        {
            Console.Error.WriteLine(e.Message);
            return DataFolderInUseExit;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Other exception types pass the filter above and leave Main unhandled, keeping their
            // stack trace.
            Console.Error.WriteLine($"KnuckleLane: {e.Message}");
            return FileProblemExit;
        }
    }
}
