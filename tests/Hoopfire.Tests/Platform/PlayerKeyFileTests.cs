using System.Runtime.Versioning;
using System.Security.Cryptography;
using System.Text;
using Hoopfire.Platform;

namespace Hoopfire.Tests.Platform;

public sealed class PlayerKeyFileTests
{
    private static readonly DateTime Moment = new(2027, 1, 4, 9, 30, 0);

    public static TheoryData<string, Func<byte[]>> DamagedFiles => new()
    {
        { "an empty file", () => [] },
        { "text with no key", () => "my notes\n"u8.ToArray() },
        { "bytes that are not UTF-8", () => [0xff, 0xfe, 0x2d, 0x2d] },
        { "a key cut short", () => Encoding.ASCII.GetBytes(PemOf(ECDsa.Create(ECCurve.NamedCurves.nistP256))[..120]) },
        { "a key on another curve", () => Encoding.ASCII.GetBytes(PemOf(ECDsa.Create(ECCurve.NamedCurves.nistP384))) },
        { "an RSA key", () => Encoding.ASCII.GetBytes(new string(PemEncoding.Write("PRIVATE KEY", RSA.Create(2048).ExportPkcs8PrivateKey()))) },
        { "a private key block of noise", () => "-----BEGIN PRIVATE KEY-----\nAAAAAAAA\n-----END PRIVATE KEY-----\n"u8.ToArray() },
        { "an empty private key block", () => "-----BEGIN PRIVATE KEY-----\n-----END PRIVATE KEY-----\n"u8.ToArray() },
        { "a public key only", () => Encoding.ASCII.GetBytes(ECDsa.Create(ECCurve.NamedCurves.nistP256).ExportSubjectPublicKeyInfoPem()) },
        { "a player line that does not read", () => Encoding.ASCII.GetBytes("player ../../etc\n" + PemOf(ECDsa.Create(ECCurve.NamedCurves.nistP256))) },
    };

    [Fact]
    [SupportedOSPlatform("linux")]
    public void TheFirstUseMakesAKeyOnlyThePlayerCanReadAndLaterStartsKeepIt()
    {
        using var folder = new TempFolder();
        var log = new MemoryDeviceLog();
        using var made = new PlayerKeyFile(folder.Path, log, new FixedWallClock(Moment)).LoadOrCreate();

        using var again = new PlayerKeyFile(folder.Path, log, new FixedWallClock(Moment)).LoadOrCreate();

        Assert.Equal(made.PublicKeyInfo, again.PublicKeyInfo);
        Assert.False(again.IsRegistered);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(folder.File(PlayerKeyFile.FileName)));
        Assert.Equal([PlayerKeyFile.FileName], folder.Names());
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void TheRegisteredIdIsKeptWithTheKey()
    {
        using var folder = new TempFolder();
        var file = new PlayerKeyFile(folder.Path, new MemoryDeviceLog(), new FixedWallClock(Moment));
        using var made = file.LoadOrCreate();
        made.Registered("p_5f3a-91");

        file.Save(made);
        using var again = file.LoadOrCreate();

        Assert.Equal(("p_5f3a-91", made.PublicKeyInfo), (again.PlayerId, again.PublicKeyInfo));
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedKeyIsSetAsideAndANewOneMade(string kind, Func<byte[]> damaged)
    {
        using var folder = new TempFolder();
        var bytes = damaged();
        File.WriteAllBytes(folder.File(PlayerKeyFile.FileName), bytes);
        var log = new MemoryDeviceLog();

        using var key = new PlayerKeyFile(folder.Path, log, new FixedWallClock(Moment)).LoadOrCreate();

        var aside = Assert.Single(folder.Names(), n => n.StartsWith("player.key.corrupt-20270104-093000-", StringComparison.Ordinal));
        Assert.Equal(bytes, File.ReadAllBytes(folder.File(aside)));
        var line = Assert.Single(log.Lines);
        Assert.Contains("moved aside", line, StringComparison.Ordinal);
        Assert.All(Encoding.Latin1.GetString(bytes).Split('\n').Where(l => l.Length > 20), secret => Assert.DoesNotContain(secret, line, StringComparison.Ordinal));
        Assert.False(key.IsRegistered, kind);
        Assert.Equal(key.PublicKeyInfo, PlayerKeyFile.Decode(File.ReadAllBytes(folder.File(PlayerKeyFile.FileName)), out _)!.PublicKeyInfo);
    }

    [Theory]
    [MemberData(nameof(PlantedKinds))]
    public void SomethingPlantedAtTheKeyIsNeitherFollowedNorWrittenThrough(string kind)
    {
        using var folder = new TempFolder();
        using var planted = new PlantedFile(kind, folder.File(PlayerKeyFile.FileName), "someone else's file");
        var log = new MemoryDeviceLog();

        using var key = new PlayerKeyFile(folder.Path, log, new FixedWallClock(Moment)).LoadOrCreate();

        planted.AssertNothingWrittenThrough();
        Assert.Contains("moved aside", Assert.Single(log.Lines), StringComparison.Ordinal);
        Assert.Equal(key.PublicKeyInfo, PlayerKeyFile.Decode(File.ReadAllBytes(folder.File(PlayerKeyFile.FileName)), out _)!.PublicKeyInfo);
    }

    public static TheoryData<string> PlantedKinds => PlantedFile.KindsBut();

    private static string PemOf(ECDsa key) => key.ExportPkcs8PrivateKeyPem();
}
