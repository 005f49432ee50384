namespace Hoopfire.Platform;

/// <summary>
/// The game's side of the online leaderboard, made only when the player gave its address: the player's key (made on
/// first use), its registration, and the outbox of finished runs, all driven a little each frame from the main thread
/// and never waited on. Runs wait in the outbox until the player is registered.
/// </summary>
public sealed class OnlineLeaderboard : IDisposable
{
    private readonly PlayerKey key;
    private readonly PlayerRegistration registration;
    private readonly OutboxSender sender;

    /// <summary>Loads or makes the player's key in the data folder and readies registration and the outbox.</summary>
    public OnlineLeaderboard(string baseUrl, string dataDir, IHttpClient http, IDeviceLog log, IWallClock clock, Func<DateTime> utcNow)
    {
        BaseUrl = baseUrl;
        var keyFile = new PlayerKeyFile(dataDir, log, clock);
        key = keyFile.LoadOrCreate();
        Signer = new RequestSigner(key, () => new DateTimeOffset(utcNow()));
        registration = new PlayerRegistration(key, keyFile, http, Signer, baseUrl, log, utcNow);
        sender = new OutboxSender(new Outbox(dataDir, log, clock), http, Signer, baseUrl, log, utcNow);
        Boards = new BoardFetch(http, Signer, baseUrl, log);
        Sessions = new SessionFetch(http, Signer, baseUrl, log, utcNow);
        Changes = new PlayerChanges(key, keyFile, http, Signer, baseUrl, log);
    }

    /// <summary>The name offered to a player who has not chosen one.</summary>
    public string DefaultName => PlayerRegistration.DefaultName(key);

    /// <summary>The registered player's rename and deletion.</summary>
    public PlayerChanges Changes { get; }

    /// <summary>The player's registration: their agreement to take part, the name asked for and the server's refusal.</summary>
    public PlayerRegistration Registration => registration;

    /// <summary>Keeps a session ready for each mode once the player is registered.</summary>
    public SessionFetch Sessions { get; }

    /// <summary>Fetches the online boards' tops.</summary>
    public BoardFetch Boards { get; }

    /// <summary>The service's base address.</summary>
    public string BaseUrl { get; }

    /// <summary>Signs requests as this player.</summary>
    public RequestSigner Signer { get; }

    /// <summary>True once the server has given the player an id.</summary>
    public bool IsRegistered => key.IsRegistered;

    /// <summary>Runs waiting in the outbox, as far as this run of the game knows.</summary>
    public int WaitingRuns => sender.Waiting;

    /// <summary>Keeps a finished online run to be sent; false when it could not be kept.</summary>
    public bool Submit(string sessionId, string resultLine, byte[] gzippedRecording) => sender.Submit(sessionId, resultLine, gzippedRecording);

    /// <summary>One frame's share: registers the player first, then sends whatever run is due.</summary>
    public void Tick()
    {
        if (key.IsRegistered)
        {
            sender.Tick();
            Sessions.Tick();
        }
        else
        {
            registration.Tick();
        }
    }

    /// <inheritdoc/>
    public void Dispose() => key.Dispose();
}
