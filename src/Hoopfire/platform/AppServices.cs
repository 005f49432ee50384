using Hoopfire.Engine.Core;

namespace Hoopfire.Platform;

/// <summary>The platform services the app hands to its scenes when it starts.</summary>
/// <param name="Clock">The local wall clock.</param>
/// <param name="UrlOpener">Opens store pages and links.</param>
/// <param name="DataDir">The folder the store and the log live in.</param>
public sealed record AppServices(
    IPreferencesStore Store,
    IWallClock Clock,
    IDeviceLog Log,
    IUrlOpener UrlOpener,
    IVibrator Vibrator,
    IHttpClient Http,
    string DataDir)
{
    /// <summary>
    /// The desktop's services on a data folder, which they hold (<see cref="DataFolderLock"/>): the JSON store, the log file, the desktop opener, the camera
    /// shake for vibration (timed on <paramref name="gameSeconds"/>) and the HTTP client delivering on
    /// <paramref name="mainThread"/>. The log echoes its warnings and errors to standard error, every entry when
    /// <paramref name="verbose"/>.
    /// </summary>
    public static AppServices Desktop(string dataDir, IWallClock clock, MainThreadQueue mainThread, Func<double> gameSeconds, bool verbose = false)
    {
        var folderLock = DataFolderLock.Take(dataDir);

        // The log's stamps and the date on a set-aside store file are real dates, even when --now moves the game's clock.
        var realClock = new SystemWallClock();
        var log = new FileDeviceLog(dataDir, realClock, Console.Error, echoFrom: verbose ? LogLevel.Debug : LogLevel.Warning);
        if (folderLock.Note is { } note)
        {
            log.Write(LogLevel.Warning, note);
        }

        return new AppServices(
            new JsonPreferencesStore(dataDir, log, realClock),
            clock,
            log,
            new DesktopUrlOpener(log),
            new ShakeVibrator(gameSeconds),
            new DesktopHttpClient(mainThread),
            dataDir)
        {
            FolderLock = folderLock,
        };
    }

    /// <summary>The hold on the data folder, kept for as long as the services live; none for test doubles.</summary>
    public DataFolderLock? FolderLock { get; init; }
}
