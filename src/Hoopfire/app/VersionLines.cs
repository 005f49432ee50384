using System.CommandLine;
using System.CommandLine.Invocation;
using Hoopfire.Platform;

namespace Hoopfire.App;

/// <summary>What --version prints: the build's version, then the simulation version on a line of its own.</summary>
internal sealed class VersionLines(TextWriter output) : SynchronousCommandLineAction
{
    public override int Invoke(ParseResult parseResult)
    {
        output.WriteLine(StartHeader.Version);
        output.WriteLine("simulation " + SimulationVersion.Id);
        return 0;
    }
}
