/*
 * Turns the argument list into either a game launch or a bench run, and into an exit code. Run
 * builds the command tree, parses, and stops with code 2 at the first error; otherwise it invokes
 * the action of the chosen command. The value parsers at the end of the class report bad input as
 * parse errors, so the actions run only once every given value has been accepted. ReadLaunch and
 * ReadBench then copy the values into option records and fill in defaults for what was left out.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Hoopfire.Engine.Hosting;
using Hoopfire.Platform;
using Hoopfire.Scenes;

namespace Hoopfire;

/// <summary>The command line: the game's options, the bench subcommand, help and version.</summary>
public sealed class CommandLineInterface
{
    private readonly Option<bool> headless = new("--headless") { Description = "Run without a window: a virtual 60 Hz clock, no drawing, no sound" };
    /// <summary>
    /// The value types here are nullable so that an option left out reads as null, which is how the
    /// Read methods know to apply a default or pass the absence on.
    /// </summary>
    private readonly Option<long?> frames = new("--frames") { Description = "Stop after N frames", HelpName = "N", CustomParser = PositiveLong };
    private readonly Option<string?> scene = new("--scene") { Description = "Start in this scene instead of the boot scene: " + string.Join(", ", SceneCatalog.PlayableScenes), HelpName = "NAME", CustomParser = SceneName };
    private readonly Option<int?> mode = new("--mode") { Description = "Match mode before the first scene", HelpName = "classic|arcade", CustomParser = ModeValue };
    private readonly Option<string?> dataDir = new("--data-dir") { Description = "Folder for preferences and the device log", HelpName = "DIR" };
    private readonly Option<int?> seed = new("--seed") { Description = "Seed of the game's random numbers", HelpName = "N", CustomParser = AnyInt };
    private readonly Option<DateTime?> now = new("--now") { Description = "Start the wall clock at this local moment", HelpName = "YYYY-MM-DDTHH:MM:SS", CustomParser = MomentValue };
    private readonly Option<(int, int)?> size = new("--size") { Description = "Window size in pixels", HelpName = "WxH", CustomParser = SizeValue };
    private readonly Option<string?> screenshot = new("--screenshot") { Description = "Save the last frame as a PNG (window host)", HelpName = "FILE" };
    private readonly Option<InputScript?> input = new("--input") { Description = "Replay pointer events: lines of 'FRAME down|move|up X Y'", HelpName = "FILE", CustomParser = ScriptValue };
    private readonly Option<string?> ads = new("--ads") { Description = "Advertising: the house-ad player, or every show completes, is skipped, fails, or ads are off", HelpName = "house|complete|skip|fail|off", CustomParser = AdsValue };
    private readonly Option<bool> autoplay = new("--autoplay") { Description = "A seeded player presses a resting ball and sweeps it about once a second" };
    private readonly Option<string?> moreGamesUrl = new("--more-games-url") { Description = "HTTPS base address of the list of other games (empty: none)", HelpName = "URL", CustomParser = MoreGamesAddress };
    /// <summary>
    /// The bench has its own option objects under names the root command also uses, because their
    /// help texts differ; ReadBench must read these and ReadLaunch the others.
    /// </summary>
    private readonly Option<bool> benchAutoplay = new("--autoplay") { Description = "A seeded player sweeps the balls during the run (a whole match)" };
    private readonly Option<string?> benchScene = new("--scene") { Description = "Scene to measure", HelpName = "NAME", CustomParser = SceneName };
    private readonly Option<int?> benchMode = new("--mode") { Description = "Match mode", HelpName = "classic|arcade", CustomParser = ModeValue };
    private readonly Option<long?> benchFrames = new("--frames") { Description = "Frames to time after warm-up (default 6000)", HelpName = "N", CustomParser = PositiveLong };
    private readonly Option<int?> benchSeed = new("--seed") { Description = "Seed of the game's random numbers", HelpName = "N", CustomParser = AnyInt };

    /// <summary>Parses the arguments and runs what they ask for; returns the exit code.</summary>
    public int Run(string[] args, TextWriter output, TextWriter error)
    {
        // The output writer goes in here because the bench action captures it when the tree is
        // built, not when it runs.
        var root = BuildRoot(output);
        var result = root.Parse(args);
        // Errors added by the value parsers arrive here together with the library's own, such as
        // an unknown option. Only the first is printed, and no action has run yet.
        if (result.Errors.Count > 0)
        {
            error.WriteLine("hoopfire: " + result.Errors[0].Message);
            return 2;
        }

        try
        {
            // With the library's handler off, exceptions from an action leave Invoke: the data
            // folder's are caught below, and the others reach Program.Main, which prints them and
            // returns 1.
            return result.Invoke(new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false });
        }
        catch (DataFolderException e)
        {
            // This surfaces only while an action runs, after parsing has passed, yet it gets the
            // same code 2 as a bad option.
            error.WriteLine("hoopfire: " + e.Message);
            return 2;
        }
    }

    /// <summary>
    /// An option must be both a field and in one of the two lists here; one that is missing from
    /// its list would not be recognised on the command line.
    /// </summary>
    private RootCommand BuildRoot(TextWriter output)
    {
        var root = new RootCommand("Hoopfire: a 3D basketball flick game");
        foreach (var option in new Option[] { headless, frames, scene, mode, dataDir, seed, now, size, screenshot, input, ads, autoplay, moreGamesUrl })
        {
            root.Add(option);
        }

        // The lambda defers ReadLaunch until Invoke, so it never sees values from a command line
        // that was refused.
        root.SetAction(r => GameLauncher.Run(ReadLaunch(r)));
        var bench = new Command("bench", "Run a scene headless and print frame rate, allocation and frame times");
        foreach (var option in new Option[] { benchScene, benchMode, benchFrames, benchSeed, benchAutoplay })
        {
            bench.Add(option);
        }

        bench.SetAction(r => BenchRunner.Run(ReadBench(r), output));
        root.Add(bench);
        return root;
    }

    private LaunchOptions ReadLaunch(ParseResult r)
    {
        // The size is one option, so width and height are given together or both fall back to 540
        // by 960.
        var (width, height) = r.GetValue(size) ?? (540, 960);
        return new LaunchOptions
        {
            Headless = r.GetValue(headless),
            Frames = r.GetValue(frames),
            Scene = r.GetValue(scene),
            Mode = r.GetValue(mode),
            DataDir = r.GetValue(dataDir),
            Seed = r.GetValue(seed) ?? 1,
            Now = r.GetValue(now),
            Width = width,
            Height = height,
            Screenshot = r.GetValue(screenshot),
            Input = r.GetValue(input),
            Ads = AdvertisingServices.ParseMode(r.GetValue(ads) ?? OptionParsers.HouseAds),
            Autoplay = r.GetValue(autoplay),
            MoreGamesUrl = r.GetValue(moreGamesUrl) ?? "",
        };
    }

    /// <summary>
    /// The fallbacks repeat the defaults of BenchOptions, since assigning a property here replaces
    /// its initial value; change both places together.
    /// </summary>
    private BenchOptions ReadBench(ParseResult r) => new()
    {
        Scene = r.GetValue(benchScene) ?? "Game",
        Mode = r.GetValue(benchMode) ?? 0,
        Frames = r.GetValue(benchFrames) ?? 6000,
        Seed = r.GetValue(benchSeed) ?? 1,
        Autoplay = r.GetValue(benchAutoplay),
    };

    /// <summary>
    /// NumberStyles.None admits digits only, so '-5', '+5', ' 5' and '1,000' are refused. '0'
    /// parses but fails the second test, and a number too large for a long fails the first.
    /// </summary>
    private static long? PositiveLong(ArgumentResult r)
    {
        var text = r.Tokens[0].Value;
        if (long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0)
        {
            return n;
        }

        r.AddError($"{Name(r)} wants a whole number above 0, not '{text}'");
        return null;
    }

    /// <summary>
    /// A leading sign is allowed, so '-7' is a valid seed, while 2147483648 is one past the int
    /// range and is refused.
    /// </summary>
    private static int? AnyInt(ArgumentResult r)
    {
        var text = r.Tokens[0].Value;
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
        {
            return n;
        }

        r.AddError($"{Name(r)} wants a whole number, not '{text}'");
        return null;
    }

    private static string? SceneName(ArgumentResult r)
    {
        var text = r.Tokens[0].Value;
        if (SceneCatalog.PlayableScenes.Contains(text))
        {
            return text;
        }

        r.AddError($"--scene '{text}' is not a scene of the game ({string.Join(", ", SceneCatalog.PlayableScenes)})");
        return null;
    }

    /// <summary>
    /// Null stands for a word that was not recognised. The error has to go with it, or ReadBench
    /// would take the null for an option left out and run mode 0.
    /// </summary>
    private static int? ModeValue(ArgumentResult r)
    {
        var text = r.Tokens[0].Value;
        var parsed = OptionParsers.Mode(text);
        if (parsed is null)
        {
            r.AddError($"--mode wants classic or arcade, not '{text}'");
        }

        return parsed;
    }

    /// <summary>
    /// There are two separate refusals: text that is no moment at all, and a moment whose year is
    /// out of range. In the second case the parsed value is still returned, but Run stops on the
    /// error before ReadLaunch reads it.
    /// </summary>
    private static DateTime? MomentValue(ArgumentResult r)
    {
        var text = r.Tokens[0].Value;
        var parsed = OptionParsers.Moment(text);
        if (parsed is null)
        {
            r.AddError($"--now wants a local moment like 2026-10-15T20:00:00, not '{text}'");
        }
        else if (!OptionParsers.IsSaneYear(parsed.Value))
        {
            r.AddError($"--now wants a year from {OptionParsers.FirstYear} to {OptionParsers.LastYear}, not '{text}'");
        }

        return parsed;
    }

    private static (int, int)? SizeValue(ArgumentResult r)
    {
        var text = r.Tokens[0].Value;
        var parsed = OptionParsers.Size(text);
        if (parsed is null)
        {
            r.AddError($"--size wants WIDTHxHEIGHT from 64 to 8192 pixels, like 540x960, not '{text}'");
        }

        return parsed;
    }

    /// <summary>
    /// The script is read and parsed in full while the command line is parsed, so a missing file or
    /// a malformed line ends with code 2 before the game starts.
    /// </summary>
    private static InputScript? ScriptValue(ArgumentResult r)
    {
        var path = r.Tokens[0].Value;
        try
        {
            // The reader follows a byte order mark if the file has one and otherwise decodes as
            // UTF-8. MaxScriptBytes is handed to the read as its size limit.
            using var text = new StreamReader(new MemoryStream(RegularFile.ReadAll(path, OptionParsers.MaxScriptBytes)), detectEncodingFromByteOrderMarks: true);
            return InputScript.Parse(text.ReadToEnd(), path);
        }
        catch (InputScriptException e)
        {
            // The message quotes the bad line, which may hold anything the file does.
            r.AddError(LogText.Escape(e.Message));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            r.AddError($"--input cannot read '{path}': {e.Message}");
        }

        // Reached only from the catch blocks, so a null script from here comes with an error.
        return null;
    }

    // The word is kept as text: the house-ad player is the absence of a scripted outcome, which a typed value could not carry.
    private static string? AdsValue(ArgumentResult r)
    {
        var text = r.Tokens[0].Value;
        if (!OptionParsers.IsAdsChoice(text))
        {
            r.AddError($"--ads wants house, complete, skip, fail or off, not '{text}'");
        }

        // Returned even after an error; ReadLaunch, which passes the word to
        // AdvertisingServices.ParseMode, does not run in that case.
        return text;
    }

    private static string? MoreGamesAddress(ArgumentResult r)
    {
        var text = r.Tokens[0].Value;
        // Empty text skips the https test because it asks for no list; ReadLaunch gives the same
        // empty value when the option is left out.
        if (text.Length > 0 && !UrlPolicy.TryHttps(text, out _))
        {
            r.AddError($"--more-games-url wants an https address like https://games.example/hoopfire, not '{LogText.Escape(text)}'");
        }

        return text;
    }

    /// <summary>
    /// PositiveLong and AnyInt each serve a launch option and a bench option, so they take the name
    /// for their message from the parse result, as in '--frames wants a whole number above 0'.
    /// </summary>
    private static string Name(ArgumentResult r) => (r.Parent as OptionResult)?.Option.Name ?? "the option";
}
