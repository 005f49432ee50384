using System.Globalization;
using Hoopfire.Engine.Audio;
using Hoopfire.Engine.Hosting;
using Hoopfire.Platform;
using Hoopfire.Scenes;

namespace Hoopfire.Commands;

/// <summary>
/// `sounds --out DIR`: writes every sound of the game as a WAV file named after it into a folder (made when missing)
/// and prints one line for each: the file, its length and what it is for. So anyone can listen without playing.
/// </summary>
public static class SoundExport
{
    /// <summary>Writes them all; a folder that cannot be made or written to gives one line and exit code 2.</summary>
    public static int Run(string folder, TextWriter output, TextWriter error)
    {
        if (Problem(folder) is { } problem)
        {
            error.WriteLine("hoopfire: " + problem);
            return 2;
        }

        foreach (var (clip, purpose) in SoundBank.All)
        {
            var name = clip.Name + ".wav";
            try
            {
                SafeFile.Replace(Path.Combine(folder, name), WavFile.Encode(clip));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                error.WriteLine("hoopfire: " + name + " cannot be written to '" + LogText.Quoted(folder) + "': " + e.Message);
                return 2;
            }

            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name,-14} {clip.Length,6:0.00} s  {purpose}"));
        }

        return 0;
    }

    private static string? Problem(string folder)
    {
        if (folder.Length == 0)
        {
            return "sounds --out wants a folder, not ''";
        }

        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return "sounds --out cannot make the folder '" + LogText.Quoted(folder) + "': " + e.Message;
        }
    }
}
