using Hoopfire.App;

namespace Hoopfire;

/// <summary>The command line entry point.</summary>
public static class Program
{
    /// <summary>Starts the game; exit code 0 on success, 2 for bad options or input, 1 for an unexpected error.</summary>
    public static int Main(string[] args)
    {
        StartupProfile.Start(args, Environment.GetEnvironmentVariable, line => Console.Error.WriteLine("warning: " + line));
        try
        {
            return new CommandLineInterface().Run(args, Console.Out, Console.Error);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine("hoopfire: unexpected error: " + e);
            return 1;
        }
    }
}
