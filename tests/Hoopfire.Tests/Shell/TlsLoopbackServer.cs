using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Hoopfire.Tests.Shell;

/// <summary>
/// A minimal HTTPS/1.1 server on the loopback address with a certificate made for this server alone. Each
/// connection carries one request; the test's handler writes the whole answer. <see cref="Handler"/> gives a client
/// handler that trusts this certificate and no other.
/// </summary>
internal sealed class TlsLoopbackServer : IDisposable
{
    private const int MaxRequestHead = 16 * 1024;
    private readonly TcpListener listener;
    private readonly X509Certificate2 certificate = MakeCertificate();
    private readonly Func<string, Stream, CancellationToken, Task> answer;
    private readonly CancellationTokenSource stopping = new();
    private readonly List<string> paths = [];

    /// <summary>Serves every request with <paramref name="answer"/>(path, stream, stop), on 127.0.0.1 or another loopback address.</summary>
    public TlsLoopbackServer(Func<string, Stream, CancellationToken, Task> answer, IPAddress? address = null)
    {
        this.answer = answer;
        listener = new TcpListener(address ?? IPAddress.Loopback, 0);
        listener.Start();
        _ = Task.Run(AcceptAsync);
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    public string BaseUrl => "https://" + ((IPEndPoint)listener.LocalEndpoint).Address + ":" + Port;

    /// <summary>The paths asked for so far, in arrival order.</summary>
    public string[] Paths
    {
        get
        {
            lock (paths)
            {
                return [.. paths];
            }
        }
    }

    /// <summary>Writes an answer with a status, a declared length and a body.</summary>
    public static async Task Send(Stream stream, int status, byte[] body, CancellationToken stop, string type = "text/plain")
    {
        var head = "HTTP/1.1 " + status + " Status\r\nContent-Type: " + type + "\r\nContent-Length: " + body.Length + "\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop);
        await stream.WriteAsync(body, stop);
        await stream.FlushAsync(stop);
    }

    /// <summary>A client handler that accepts this server's certificate and those of the others named, only, and goes through no proxy.</summary>
    public HttpMessageHandler Handler(params TlsLoopbackServer[] alsoTrusted)
    {
        byte[][] pinned = [certificate.RawData, .. alsoTrusted.Select(s => s.certificate.RawData)];
        return new SocketsHttpHandler
        {
            UseProxy = false,
            SslOptions = new SslClientAuthenticationOptions
            {
                RemoteCertificateValidationCallback = (_, presented, _, _) => presented is not null && pinned.Any(p => presented.GetRawCertData().AsSpan().SequenceEqual(p)),
            },
        };
    }

    public static async Task Redirect(Stream stream, int status, string location, CancellationToken stop)
    {
        var head = "HTTP/1.1 " + status + " Moved\r\nLocation: " + location + "\r\nContent-Length: 0\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop);
        await stream.FlushAsync(stop);
    }

    public void Dispose()
    {
        stopping.Cancel();
        listener.Stop();
        certificate.Dispose();
    }

    private static X509Certificate2 MakeCertificate()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pfx), null);
    }

    private async Task AcceptAsync()
    {
        while (!stopping.IsCancellationRequested)
        {
            TcpClient connection;
            try
            {
                connection = await listener.AcceptTcpClientAsync(stopping.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            _ = Task.Run(() => ServeAsync(connection));
        }
    }

    private async Task ServeAsync(TcpClient connection)
    {
        using (connection)
        {
            try
            {
                await using var tls = new SslStream(connection.GetStream());
                await tls.AuthenticateAsServerAsync(new SslServerAuthenticationOptions { ServerCertificate = certificate }, stopping.Token);
                var path = await ReadRequestPathAsync(tls, stopping.Token);
                lock (paths)
                {
                    paths.Add(path);
                }

                await answer(path, tls, stopping.Token);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or AuthenticationException or ObjectDisposedException)
            {
                // The client went away or the test ended: the connection just closes.
            }
        }
    }

    // Reads the request head up to its blank line and returns the path of its first line.
    private static async Task<string> ReadRequestPathAsync(Stream stream, CancellationToken stop)
    {
        var head = new List<byte>();
        var one = new byte[1];
        while (head.Count < MaxRequestHead && !EndsWithBlankLine(head))
        {
            if (await stream.ReadAsync(one, stop) == 0)
            {
                throw new IOException("the request ended early");
            }

            head.Add(one[0]);
        }

        var firstLine = Encoding.ASCII.GetString([.. head]).Split("\r\n")[0];
        var parts = firstLine.Split(' ');
        return parts.Length >= 2 ? parts[1] : "";
    }

    private static bool EndsWithBlankLine(List<byte> head) =>
        head.Count >= 4 && head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n';
}
