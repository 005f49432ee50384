using System.Globalization;
using Hoopfire.Engine.Hosting;

namespace Hoopfire.Platform;

/// <summary>
/// The finished online runs waiting to be sent, one file each (<see cref="OutboxRunFile"/>) in the data folder's
/// "outbox" folder. Each is written to a temporary file of a fresh name, flushed, renamed into place and the folder
/// flushed, so a run killed while it is written is either whole or not there at all, never torn. A file that does
/// not read is moved aside and logged, never sent nor deleted.
/// </summary>
public sealed class Outbox(string dataDir, IDeviceLog log, IWallClock clock)
{
    /// <summary>The outbox's folder name inside the data folder.</summary>
    public const string FolderName = "outbox";

    /// <summary>The ending of a run's file name.</summary>
    public const string Extension = ".run";

    /// <summary>The folder the runs are kept in.</summary>
    public string Folder { get; } = Path.Combine(Path.GetFullPath(dataDir), FolderName);

    /// <summary>Keeps a new run, due at once; null, logged, when it cannot be saved.</summary>
    public OutboxRun? Add(string sessionId, string resultLine, byte[] recording, DateTime utcNow)
    {
        var name = utcNow.ToString("yyyyMMdd'T'HHmmssfff", CultureInfo.InvariantCulture) + "-" + Guid.NewGuid().ToString("N")[..12];
        var run = new OutboxRun(name, sessionId, resultLine, recording, 0, utcNow);
        if (OutboxRunFile.Unfit(run) is { } problem)
        {
            log.Log("Run of session " + LogText.Quoted(sessionId) + " not kept to send: " + problem);
            return null;
        }

        return Write(run) ? run : null;
    }

    /// <summary>Saves what became of a try; false, logged, when it cannot be saved.</summary>
    public bool Update(OutboxRun run) => Write(run);

    /// <summary>Takes a run away for good, once the server has taken it or refused it for good.</summary>
    public void Remove(OutboxRun run)
    {
        try
        {
            File.Delete(PathOf(run.Name));
            FolderFlush.Flush(Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Log("Run " + run.Name + " could not be taken out of the outbox: " + e.Message);
        }
    }

    /// <summary>Every run that reads, oldest first; leftovers of unfinished writes go, unreadable files are moved aside.</summary>
    public List<OutboxRun> Waiting()
    {
        var runs = new List<OutboxRun>();
        try
        {
            if (!Directory.Exists(Folder))
            {
                return runs;
            }

            foreach (var file in Directory.EnumerateFiles(Folder).Order(StringComparer.Ordinal))
            {
                Read(file, runs);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Log("The outbox " + Folder + " cannot be read: " + e.Message);
        }

        return runs;
    }

    private void Read(string file, List<OutboxRun> runs)
    {
        var name = Path.GetFileName(file);
        if (name.EndsWith(".tmp", StringComparison.Ordinal))
        {
            // Only a rename makes a run whole; the game holds its data folder, so this write will never finish.
            DeleteLeftover(file);
            return;
        }

        if (!name.EndsWith(Extension, StringComparison.Ordinal))
        {
            return;
        }

        string problem;
        try
        {
            var bytes = SafeFile.ReadIfThere(file, OutboxRunFile.MaxFileBytes) ?? [];
            if (OutboxRunFile.Decode(name[..^Extension.Length], bytes, out problem) is { } run)
            {
                runs.Add(run);
                return;
            }
        }
        catch (IOException e)
        {
            problem = e.Message;
        }

        SetAside(file, problem);
    }

    private static void DeleteLeftover(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Harmless: a leftover only takes room, and is never read as a run.
        }
    }

    private void SetAside(string file, string problem)
    {
        var aside = file + ".corrupt-" + clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            File.Move(file, aside);
            log.Log("Outbox run " + file + " is unreadable (" + problem + "); moved aside as " + aside + ", not sent");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Log("Outbox run " + file + " is unreadable (" + problem + ") and cannot be moved aside (" + e.Message + "); not sent");
        }
    }

    private bool Write(OutboxRun run)
    {
        try
        {
            MakeFolder();
            SafeFile.ReplacePrivately(PathOf(run.Name), OutboxRunFile.Encode(run));
            FolderFlush.Flush(Folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Log("Run " + run.Name + " not saved to the outbox " + Folder + ": " + e.Message);
            return false;
        }
    }

    // A link someone left in the folder's place would carry the runs elsewhere, so the outbox is only ever a folder.
    private void MakeFolder()
    {
        if (new DirectoryInfo(Folder).LinkTarget is not null || File.Exists(Folder))
        {
            throw new IOException("it is not a folder of the game's own");
        }

        Directory.CreateDirectory(Folder);
    }

    private string PathOf(string name) => Path.Combine(Folder, name + Extension);
}
