/*
 * Turns the process arguments into one run of the game or of a tool, and into an exit code. The
 * option fields serve twice: BuildRoot hangs them on the command tree, and the Read methods use
 * the same objects as keys to fetch their values. While the arguments are parsed, the static
 * parser methods check each value and report bad ones through AddError; Run then prints the first
 * error and returns 2, so an action starts only with values that passed. The actions fill in
 * defaults, check the files to be written and hand an options record to the launcher, a bench or
 * the throw lab. A refusal here is one line on the error writer, starting with "hoopfire: ", and
 * code 2.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Hoopfire.Commands;
using Hoopfire.Engine.Hosting;
using Hoopfire.Engine.Rendering;
using Hoopfire.Lab;
using Hoopfire.Platform;
using Hoopfire.Scenes;
using Hoopfire.Shell;

namespace Hoopfire.App;

/// <summary>The command line: the game's options, the bench subcommand, help and version.</summary>
public sealed class CommandLineInterface
{
    /// <summary>
    /// Inclusive limit for --throws; ThrowCount both tests against it and quotes it in its error,
    /// so a new value here changes the two together.
    /// </summary>
    private const int MaxLabThrows = 100_000;

    // The bench keeps a time for every timed frame: ten million of them are 80 MB and nearly two days of game time.
    private const long MaxBenchFrames = 10_000_000;
    /// <summary>
    /// Static, so it is ready before the instance fields below that use it as their help name.
    /// ModeValue builds its error from the same word list with another separator, so help and error
    /// name the same modes.
    /// </summary>
    private static readonly string ModeHelp = OptionParsers.ModeWords("|");
    /// <summary>
    /// Flags are plain bool and read as false when absent. Most options with a value are nullable
    /// instead, so that "not given" stays distinct from any typed value until a Read method picks
    /// the default.
    /// </summary>
    private readonly Option<bool> headless = new("--headless") { Description = "Run without a window: a virtual 60 Hz clock, no drawing, no sound" };
    private readonly Option<long?> frames = new("--frames") { Description = "Stop after N fixed frames of 1/60 s (either host)", HelpName = "N", CustomParser = PositiveLong };
    private readonly Option<string?> scene = new("--scene") { Description = "Start in this scene instead of the boot scene: " + string.Join(", ", SceneCatalog.PlayableScenes), HelpName = "NAME", CustomParser = SceneName };
    private readonly Option<int?> mode = new("--mode") { Description = "Match mode before the first scene", HelpName = ModeHelp, CustomParser = ModeValue };
    private readonly Option<string?> dataDir = new("--data-dir") { Description = "Folder for preferences and the device log", HelpName = "DIR", CustomParser = FolderName };
    private readonly Option<int?> seed = new("--seed") { Description = "Seed of the game's random numbers", HelpName = "N", CustomParser = AnyInt };
    private readonly Option<DateTime?> now = new("--now") { Description = "Start the wall clock at this local moment", HelpName = "YYYY-MM-DDTHH:MM:SS", CustomParser = MomentValue };
    private readonly Option<(int, int)?> size = new("--size") { Description = "Window size in pixels", HelpName = "WxH", CustomParser = SizeValue };
    /// <summary>
    /// Has no parser of its own, like --record: whether the file may be written depends on
    /// --data-dir and --input as well, so Launch checks it once all options are known.
    /// </summary>
    private readonly Option<string?> screenshot = new("--screenshot") { Description = "Save the last frame as a PNG (window host)", HelpName = "FILE" };
    private readonly Option<InputScript?> input = new("--input") { Description = "Play a script of 'FRAME down|move|up X Y' lines, or replay a recording from its header alone", HelpName = "FILE", CustomParser = ScriptValue };
    private readonly Option<string?> record = new("--record") { Description = "Record the session to FILE: what decided it, its pointer events and keys in fixed frames, and state hashes", HelpName = "FILE" };
    private readonly Option<RenderScale?> renderScale = new("--render-scale") { Description = "Scene pixels per view pixel in the window: twice the view while it keeps 60 frames a second, else its own size (auto), or always 1 or 2", HelpName = "auto|1|2", CustomParser = RenderScaleValue };
    private readonly Option<int?> drawRate = new("--draw-rate") { Description = "Most frames the window draws a second, as a slower machine would; the game still runs 60 fixed frames a second", HelpName = "60|30|20|15", CustomParser = DrawRateValue };
    private readonly Option<string?> ads = new("--ads") { Description = "Advertising: the house-ad player, or every show completes, is skipped, fails, or ads are off", HelpName = "house|complete|skip|fail|off", CustomParser = AdsValue };
    private readonly Option<bool> forceVersion = new("--force-version") { Description = "Replay an --input recording made by another simulation version, which may not play the same" };
    private readonly Option<bool> autoplay = new("--autoplay") { Description = "A seeded player presses a resting ball and sweeps it about once a second" };
    private readonly Option<string?> moreGamesUrl = new("--more-games-url") { Description = "HTTPS base address of the list of other games (empty: none)", HelpName = "URL", CustomParser = MoreGamesAddress };
    private readonly Option<string?> leaderboardName = new("--leaderboard-name") { Description = "Take part in the online leaderboard under this name without being asked (3 to 16 characters)", HelpName = "NAME", CustomParser = PlayerName };
    private readonly Option<string?> leaderboardUrl = new("--leaderboard-url") { Description = "Base address of the online leaderboard: https, or http on this machine's loopback (empty: offline)", HelpName = "URL", CustomParser = LeaderboardAddress };
    private readonly Option<bool> verbose = new("--verbose") { Description = "Echo every log entry to standard error, not only warnings and errors" };
    /// <summary>
    /// The subcommands need Option objects of their own even where the name repeats one of the
    /// root's: values are looked up by object, so reading the root's autoplay field would not see
    /// an --autoplay typed after bench.
    /// </summary>
    private readonly Option<bool> benchAutoplay = new("--autoplay") { Description = "A seeded player plays match after match; only play is timed" };
    private readonly Option<string?> benchScene = new("--scene") { Description = "Scene to measure", HelpName = "NAME", CustomParser = SceneName };
    private readonly Option<int?> benchMode = new("--mode") { Description = "Match mode", HelpName = ModeHelp, CustomParser = ModeValue };
    /// <summary>
    /// The 6000 of the help text is the plain headless default; ReadBench falls back to 600 with
    /// --window and to 20,000 with --physics-floor.
    /// </summary>
    private readonly Option<long?> benchFrames = new("--frames") { Description = "Frames to time after warm-up (default 6000)", HelpName = "N", CustomParser = BenchFrameCount };
    private readonly Option<bool> benchPhysicsFloor = new("--physics-floor") { Description = "Time the match's play frame against a bare Jitter world of its own bodies (headless, autoplayed)" };
    private readonly Option<bool> benchWindow = new("--window") { Description = "Measure the window host, drawing as fast as it can (default 600 frames)" };
    private readonly Option<bool> benchDrawFloor = new("--draw-floor") { Description = "With --window: time the game's frames against bare raylib drawing the same meshes with the same shader, in turn" };
    private readonly Option<(int, int)?> benchSize = new("--size") { Description = "Window size in pixels (with --window)", HelpName = "WxH", CustomParser = SizeValue };
    private readonly Option<RenderScale?> benchRenderScale = new("--render-scale") { Description = "Scene pixels per view pixel (with --window)", HelpName = "auto|1|2", CustomParser = RenderScaleValue };
    /// <summary>
    /// Stays null through ReadBench when not given, which leaves the length of the warm-up to the
    /// bench. It shares BenchFrameCount with --frames, so 0 is refused here too.
    /// </summary>
    private readonly Option<long?> benchWarmUp = new("--warmup") { Description = "Frames to run before timing (default: until the JIT has settled)", HelpName = "N", CustomParser = BenchFrameCount };
    private readonly Option<int?> benchSeed = new("--seed") { Description = "Seed of the game's random numbers", HelpName = "N", CustomParser = AnyInt };
    private readonly Option<FlickGrid?> labGrid = new("--grid") { Description = "The flicks drawn: a newcomer's (default), wilder ones, a newcomer's leading a sliding hoop, or a gamepad's right stick", HelpName = "newcomer|wide|moving|stick", CustomParser = GridValue };
    private readonly Option<LabScene?> labScene = new("--scene") { Description = "Where the flicks are thrown: the match's court (default) or the mini-hoop booth", HelpName = "game|minihoop", CustomParser = LabSceneValue };
    private readonly Option<int?> labThrows = new("--throws") { Description = "First throws drawn, and as many later throws (default 500)", HelpName = "N", CustomParser = ThrowCount };
    private readonly Option<int?> labSeed = new("--seed") { Description = "Seed of the flicks and the matches", HelpName = "N", CustomParser = AnyInt };
    private readonly Option<int?> labMode = new("--mode") { Description = "Match mode (default classic)", HelpName = ModeHelp, CustomParser = ModeValue };
    private readonly Option<string?> labRecord = new("--record") { Description = "Play the grid's flicks one after another in one match instead, and write them to FILE as an input script", HelpName = "FILE" };
    private readonly Argument<string> iconFile = new("FILE") { Description = "Where to write the PNG" };
    private readonly Option<int?> iconSize = new("--size") { Description = "Side of the square picture in pixels, 16 to 1024 (default 256)", HelpName = "N", CustomParser = IconSide };
    /// <summary>
    /// Required makes a missing --out a parse error, which Run reports before the action starts;
    /// that is why the action can read the value with a null-forgiving mark.
    /// </summary>
    private readonly Option<string> soundsOut = new("--out") { Description = "Folder to write the WAV files into (made when missing)", HelpName = "DIR", Required = true };

    /// <summary>Parses the arguments and runs what they ask for; returns the exit code.</summary>
    public int Run(string[] args, TextWriter output, TextWriter error)
    {
        var root = BuildRoot(output, error);
        var result = root.Parse(args);
        // Errors raised by the option parsers and by the library itself both end up in this list.
        // Returning here, before Invoke, keeps the report to a single line.
        if (result.Errors.Count > 0)
        {
            error.WriteLine("hoopfire: " + result.Errors[0].Message);
            return 2;
        }

        // Compares the action chosen by the parser with the root's own. A subcommand, --help or
        // --version selects another action and skips the check, so "--headless --help" still
        // prints the help although that launch alone would be refused.
        if (result.Action == root.Action && WhyItWouldNotEnd(result) is { } problem)
        {
            error.WriteLine("hoopfire: " + problem);
            return 2;
        }

        try
        {
            // The library's default handler would catch exceptions itself and the catch below
            // would never see them. With it off, a DataFolderException becomes one line and code
            // 2, and any other exception leaves Run. GameLauncher.Run resolves the data folder
            // before its own try block, so an exception from there passes through to here.
            return result.Invoke(new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false });
        }
        catch (DataFolderException e)
        {
            error.WriteLine("hoopfire: " + e.Message);
            return 2;
        }
    }

    private RootCommand BuildRoot(TextWriter output, TextWriter error)
    {
        var root = new RootCommand("Hoopfire: a 3D basketball flick game\n\n" + KeyGuide.HelpText);
        // An option field has to be in this list to be recognised; one that is only declared above
        // would be an unknown argument to the parser.
        foreach (var option in new Option[] { headless, frames, scene, mode, dataDir, seed, now, size, screenshot, input, forceVersion, record, renderScale, drawRate, ads, autoplay, moreGamesUrl, leaderboardUrl, leaderboardName, verbose })
        {
            root.Add(option);
        }

        root.SetAction(r => Launch(r, output, error));
        ShowSimulationVersion(root, output);
        var bench = new Command("bench", "Run a scene headless (or in the window with --window) and print frame rate, allocation and frame times");
        // These are the bench's own Option objects. Options of the root are not inherited by a
        // subcommand, so "bench --headless" is an unknown argument.
        foreach (var option in new Option[] { benchScene, benchMode, benchFrames, benchWarmUp, benchSeed, benchAutoplay, benchPhysicsFloor, benchWindow, benchDrawFloor, benchSize, benchRenderScale })
        {
            bench.Add(option);
        }

        bench.SetAction(r =>
        {
            var measured = ReadBench(r);
            // Tested before the window cases, so --physics-floor alone decides which bench runs,
            // and the --draw-floor check below is not reached.
            if (measured.PhysicsFloor)
            {
                return PhysicsFloorBench.Run(measured, output, error);
            }

            // Checked gives null when there is nothing to refuse, and only then does ?? go on to
            // the switch; otherwise its 2 is the exit code. The arm with both flags has to stand
            // before the one for Window alone, which would match the same options.
            return Checked(measured is { DrawFloor: true, Window: false } ? "--draw-floor needs --window: it times the window's frames against bare raylib" : null, error) ?? measured switch
            {
                { Window: true, DrawFloor: true } => DrawFloorBench.Run(measured, output, error),
                { Window: true } => WindowBench.Run(measured, output, error),
                _ => BenchRunner.Run(measured, output, error),
            };
        });
        root.Add(bench);
        var lab = new Command("throwlab", "Play human-like flicks through the match headless and print how often and how surely they go in");
        foreach (var option in new Option[] { labGrid, labScene, labThrows, labSeed, labMode, labRecord })
        {
            lab.Add(option);
        }

        // The first problem found wins: scene, then recording, then the output file. ReadLab only
        // reads the parse result, so each call yields the same values. The command has neither
        // --data-dir nor --input, hence the two nulls for Guarded.
        lab.SetAction(r => Checked(ReadLab(r).SceneProblem ?? ReadLab(r).RecordProblem ?? Outputs(r, GameFiles.Guarded(null, null), (labRecord, "--record")), error) ?? ThrowLabRunner.Run(ReadLab(r), output));
        root.Add(lab);
        var icon = new Command("icon", "Write the game's icon, the picture the window shows, as a PNG file (the installer uses it)");
        icon.Add(iconFile);
        icon.Add(iconSize);
        // FILE takes exactly one value, so a missing one is a parse error and the null-forgiving
        // mark holds. The 256 repeats the default named in the help of --size.
        icon.SetAction(r => WriteIcon(r.GetValue(iconFile)!, r.GetValue(iconSize) ?? 256, error));
        root.Add(icon);
        var sounds = new Command("sounds", "Write every sound of the game as a WAV file, and list each with its length and what it is for");
        sounds.Add(soundsOut);
        sounds.SetAction(r => SoundExport.Run(r.GetValue(soundsOut)!, output, error));
        root.Add(sounds);
        return root;
    }

    // --version names the build and, on a line of its own, the simulation its recordings replay on.
    private static void ShowSimulationVersion(RootCommand root, TextWriter output)
    {
        // RootCommand adds its version option by itself; Single relies on there being exactly one
        // and throws otherwise.
        var version = root.Options.OfType<VersionOption>().Single();
        version.Action = new VersionLines(output);
    }

    private int Launch(ParseResult r, TextWriter output, TextWriter error)
    {
        // The parsed value of --input is a script object without the path, so the path is taken
        // from the raw token. It joins the guarded files, which keeps --record or --screenshot
        // from writing over the script being played. Without --input the chain yields null and no
        // such entry is added.
        var guarded = GameFiles.Guarded(r.GetValue(dataDir), r.GetResult(input)?.Tokens.FirstOrDefault()?.Value);
        // Done before the options are gathered, so nothing has started when a file is refused.
        // Outputs goes first, --record before --screenshot; the picture's name ending is looked at
        // only if both pass.
        if (Checked(Outputs(r, guarded, (record, "--record"), (screenshot, "--screenshot")) ?? PictureName(r.GetValue(screenshot)), error) is { } refused)
        {
            return refused;
        }

        var options = ReadLaunch(r);
        // Only a recording takes this path. A plain pointer script leaves the options as they were
        // typed.
        if (options.Input is { Notes.IsRecording: true } script)
        {
            // The options record has its defaults filled in, so its Seed is 1 both for "--seed 1"
            // and for no --seed at all. The set of names that were really given lets Apply tell
            // the two apart.
            var given = r.CommandResult.Children.OfType<OptionResult>().Select(o => o.Option.Name).ToHashSet(StringComparer.Ordinal);
            var (replay, problem) = RecordingReplay.Apply(options, script, given, r.GetValue(forceVersion), error);
            // A null replay means Apply refused, with the reason in problem. Otherwise its result
            // replaces the typed options as a whole.
            if (replay is null)
            {
                error.WriteLine("hoopfire: " + problem);
                return 2;
            }

            options = replay;
        }

        return GameLauncher.Run(options, output, error);
    }

    private LaunchOptions ReadLaunch(ParseResult r)
    {
        // The default and a typed "--size 540x960" give the same numbers, so SizeGiven below
        // records the difference: GameLauncher lets the window fit the screen only when no size
        // was given.
        var (width, height) = r.GetValue(size) ?? (540, 960);
        // Defaults live here rather than on the Option objects. Without --seed the seed is 1, so
        // two such runs share it. Ads and AdsWord come from the same word, one as the parsed mode
        // and one as text; absent addresses become "", which GameLauncher reads as no leaderboard.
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
            SizeGiven = r.GetValue(size) is not null,
            Screenshot = r.GetValue(screenshot),
            Input = r.GetValue(input),
            Record = r.GetValue(record),
            RenderScale = r.GetValue(renderScale) ?? RenderScale.Auto,
            DrawRate = r.GetValue(drawRate) ?? 60,
            Ads = AdvertisingServices.ParseMode(r.GetValue(ads) ?? OptionParsers.HouseAds),
            AdsWord = r.GetValue(ads) ?? OptionParsers.HouseAds,
            Autoplay = r.GetValue(autoplay),
            Verbose = r.GetValue(verbose),
            MoreGamesUrl = r.GetValue(moreGamesUrl) ?? "",
            LeaderboardUrl = r.GetValue(leaderboardUrl) ?? "",
            LeaderboardName = r.GetValue(leaderboardName),
        };
    }

    private static int WriteIcon(string path, int side, TextWriter error)
    {
        // The game's own files are guarded here too, so the icon cannot replace the preferences or
        // the log.
        if (OutputTarget.Problem("icon", path, GameFiles.Guarded(null, null), makesFolders: true) is { } problem)
        {
            error.WriteLine("hoopfire: " + problem);
            return 2;
        }

        // A path that passed the check can still fail when it is written, for instance on a full
        // disk. Only I/O and access errors turn into code 2; anything else leaves Run as an
        // exception.
        try
        {
            PngFile.Write(path, GameIcon.Paint(side));
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine("hoopfire: the icon cannot be written to '" + path + "': " + e.Message);
            return 2;
        }
    }

    private static int? IconSide(ArgumentResult r)
    {
        // The option takes exactly one value, and the library reports a missing one before it
        // calls the parser, so there is a first token. The other parsers here rely on the same.
        var text = r.Tokens[0].Value;
        // NumberStyles.None accepts digits alone: "+64", "-64" and " 64" fail, and so does a
        // number too large for int. Both bounds are included, so 16 and 1024 pass while 15 and
        // 1025 do not.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n is >= 16 and <= 1024)
        {
            return n;
        }

        // Once AddError is called the returned value no longer matters, because Run stops at a
        // parse error. That is why some parsers return null after an error and others the refused
        // value.
        r.AddError($"--size wants a side from 16 to 1024 pixels, not '{text}'");
        return null;
    }

    private BenchOptions ReadBench(ParseResult r)
    {
        // Read ahead of the record because it also picks the default number of frames.
        var window = r.GetValue(benchWindow);
        var (width, height) = r.GetValue(benchSize) ?? (540, 960);
        // A given --frames wins, then 600 for the window, then 20,000 for the physics floor, then
        // 6000. The remaining defaults match an ordinary game: scene "Game", mode 0, seed 1 and a
        // 540 by 960 view.
        return new()
        {
            Scene = r.GetValue(benchScene) ?? "Game",
            Mode = r.GetValue(benchMode) ?? 0,
            Frames = r.GetValue(benchFrames) ?? (window ? 600 : r.GetValue(benchPhysicsFloor) ? 20_000 : 6000),
            WarmUpFrames = r.GetValue(benchWarmUp),
            Seed = r.GetValue(benchSeed) ?? 1,
            Autoplay = r.GetValue(benchAutoplay),
            PhysicsFloor = r.GetValue(benchPhysicsFloor),
            Window = window,
            DrawFloor = r.GetValue(benchDrawFloor),
            Width = width,
            Height = height,
            RenderScale = r.GetValue(benchRenderScale) ?? RenderScale.Auto,
        };
    }

    // A headless run has no window to close, so it must be told when to stop; and it draws nothing to save.
    private string? WhyItWouldNotEnd(ParseResult r)
    {
        // Null means there is no objection.
        if (!r.GetValue(headless))
        {
            return null;
        }

        // Comes before the stop conditions, so "--headless --frames 10 --screenshot a.png" is
        // refused even though that run would end.
        if (r.GetValue(screenshot) is not null)
        {
            return "--screenshot needs the window: it cannot be used with --headless, which draws nothing";
        }

        // A frame count or a recording that notes its own end is enough. A plain script, or a
        // recording without EndFrames, gives no end and falls through to the autoplay rules;
        // without --input the value is null and the pattern does not match.
        if (r.GetValue(frames) is not null || r.GetValue(input)?.Notes is { IsRecording: true, EndFrames: not null })
        {
            return null;
        }

        if (!r.GetValue(autoplay))
        {
            return "--headless needs --frames N or --autoplay, or it would never stop";
        }

        // For a headless autoplayed run GameLauncher sets up a watch for the match's end, and that
        // is the only stop left here. No --scene at all is refused as well, since the run would
        // then begin in the boot scene.
        return r.GetValue(scene) == "Game" ? null : "--headless --autoplay stops at the game over only with --scene Game; give --scene Game or --frames N";
    }

    /// <summary>
    /// Reads the parse result and nothing else, so the throwlab action can call it repeatedly.
    /// </summary>
    private ThrowLabOptions ReadLab(ParseResult r) => new()
    {
        Grid = r.GetValue(labGrid) ?? FlickGrid.Newcomer,
        Throws = r.GetValue(labThrows) ?? 500,
        Seed = r.GetValue(labSeed) ?? 1,
        Mode = r.GetValue(labMode) ?? 0,
        Scene = r.GetValue(labScene) ?? LabScene.Game,
        Record = r.GetValue(labRecord),
    };

    private static int? ThrowCount(ArgumentResult r)
    {
        var text = r.Tokens[0].Value;
        // Digits only and both ends included: 1 and 100000 pass, 0 and 100001 do not.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n is > 0 and <= MaxLabThrows)
        {
            return n;
        }

        r.AddError($"--throws wants a whole number from 1 to {MaxLabThrows}, not '{text}'");
        return null;
    }

    private static FlickGrid? GridValue(ArgumentResult r)
    {
        var text = r.Tokens[0].Value;
        // Named answers null for a word it does not know. The words in the message are written out
        // by hand, so a new grid has to be added there and in the option's help too.
        var parsed = FlickGrid.Named(text);
        if (parsed is null)
        {
            r.AddError($"--grid wants newcomer, wide, moving or stick, not '{text}'");
        }

        return parsed;
    }

    private static LabScene? LabSceneValue(ArgumentResult r)
    {
        var text = r.Tokens[0].Value;
        LabScene? parsed = text switch
        {
            "game" => LabScene.Game,
            "minihoop" => LabScene.MiniHoop,
            _ => null,
        };
        if (parsed is null)
        {
            r.AddError($"--scene wants game or minihoop, not '{text}'");
        }

        return parsed;
    }

    private static long? PositiveLong(ArgumentResult r)
    {
        var text = r.Tokens[0].Value;
        // Signs and spaces are refused, and 0 fails the comparison. There is no upper limit except
        // that of long, beyond which TryParse returns false.
        if (long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0)
        {
            return n;
        }

        r.AddError($"{Name(r)} wants a whole number above 0, not '{text}'");
        return null;
    }

    private static int? AnyInt(ArgumentResult r)
    {
        var text = r.Tokens[0].Value;
        // A leading minus is allowed here, so "-5" is a valid seed; a value outside int, such as
        // 2147483648, is refused and not wrapped.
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
        // The check, the error text and the option's help all read the same catalog, so a scene
        // added there is accepted and listed without a change here.
        if (SceneCatalog.PlayableScenes.Contains(text))
        {
            return text;
        }

        r.AddError($"--scene '{text}' is not a scene of the game ({string.Join(", ", SceneCatalog.PlayableScenes)})");
        return null;
    }

    private static int? ModeValue(ArgumentResult r)
    {
        var text = r.Tokens[0].Value;
        var parsed = OptionParsers.Mode(text);
        if (parsed is null)
        {
            r.AddError($"--mode wants {OptionParsers.ModeWords(" or ")}, not '{text}'");
        }

        return parsed;
    }

    private static DateTime? MomentValue(ArgumentResult r)
    {
        var text = r.Tokens[0].Value;
        // Two steps with separate messages: text that is not a moment gives null, while a
        // well-formed moment may still fall outside the accepted years. The year is tested only in
        // the else branch, where parsed has a value.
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
        // Bad form and bad range both come back as null, so one message states both rules.
        var parsed = SizeText.Parse(text);
        if (parsed is null)
        {
            r.AddError($"--size wants WIDTHxHEIGHT from 64 to 8192 pixels, like 540x960, not '{text}'");
        }

        return parsed;
    }

    private static InputScript? ScriptValue(ArgumentResult r)
    {
        var path = r.Tokens[0].Value;
        try
        {
            // The script is read whole while the arguments are parsed, so an unreadable file stops
            // the run before the game starts, and the file is not held open during play. The size
            // limit is passed to the read itself. The reader follows a byte order mark and takes
            // the text as UTF-8 without one.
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

        return null;
    }

    private static string? FolderName(ArgumentResult r)
    {
        var text = r.Tokens[0].Value;
        if (text.Length == 0)
        {
            // An empty name would quietly fall back to the player's own data folder.
            r.AddError("--data-dir wants a folder, not ''");
        }

        return text;
    }

    private static long? BenchFrameCount(ArgumentResult r)
    {
        var text = r.Tokens[0].Value;
        // Serves --frames and --warmup of the bench; the limit bounds the list of frame times
        // described at MaxBenchFrames.
        if (long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n is > 0 and <= MaxBenchFrames)
        {
            return n;
        }

        r.AddError($"{Name(r)} wants a whole number from 1 to {MaxBenchFrames}, not '{LogText.Quoted(text)}'");
        return null;
    }

    // The files the run would write, each checked before anything starts: the first that cannot or must not be
    // written, as its one line.
    private static string? Outputs(ParseResult r, IReadOnlyList<(string Path, string Name)> guarded, params (Option<string?> Option, string Name)[] files)
    {
        // Goes through the files in the order the caller lists them and stops at the first
        // problem. An option that was not given has a null value and is skipped. Missing folders
        // are acceptable for --screenshot only, decided by the name passed in, so that text has to
        // match exactly.
        foreach (var (option, name) in files)
        {
            if (r.GetValue(option) is { } path && OutputTarget.Problem(name, path, guarded, makesFolders: name == "--screenshot") is { } problem)
            {
                return problem;
            }
        }

        return null;
    }

    // The window saves what raylib's exporter makes of the name's ending, so only a PNG name gives the picture asked for.
    private static string? PictureName(string? path) =>
        path is not null && !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)
            ? $"--screenshot wants a .png file name, not '{LogText.Quoted(path)}'"
            : null;

    private static int? Checked(string? problem, TextWriter error)
    {
        // The nullable result is what lets callers chain with ??: null means carry on, 2 means the
        // problem has been printed and is the exit code.
        if (problem is null)
        {
            return null;
        }

        error.WriteLine("hoopfire: " + problem);
        return 2;
    }

    private static RenderScale? RenderScaleValue(ArgumentResult r)
    {
        var text = r.Tokens[0].Value;
        RenderScale? parsed = text switch
        {
            "auto" => RenderScale.Auto,
            "1" => RenderScale.One,
            "2" => RenderScale.Two,
            _ => null,
        };
        if (parsed is null)
        {
            r.AddError($"--render-scale wants auto, 1 or 2, not '{text}'");
        }

        return parsed;
    }

    private static int? DrawRateValue(ArgumentResult r)
    {
        var text = r.Tokens[0].Value;
        // Declared int? and not var, because arms of int and null have no common type of their
        // own. The text has to match exactly, so "060" is refused although it is the same number.
        int? parsed = text switch
        {
            "60" => 60,
            "30" => 30,
            "20" => 20,
            "15" => 15,
            _ => null,
        };
        if (parsed is null)
        {
            r.AddError($"--draw-rate wants 60, 30, 20 or 15, not '{text}'");
        }

        return parsed;
    }

    // The word is kept as text: the house-ad player is the absence of a scripted outcome, which a typed value could not carry.
    private static string? AdsValue(ArgumentResult r)
    {
        var text = r.Tokens[0].Value;
        // The accepted words are decided in OptionParsers; the list in this message and the one in
        // the help are separate copies to keep in step.
        if (!OptionParsers.IsAdsChoice(text))
        {
            r.AddError($"--ads wants house, complete, skip, fail or off, not '{text}'");
        }

        return text;
    }

    private static string? MoreGamesAddress(ArgumentResult r)
    {
        var text = r.Tokens[0].Value;
        // Empty text is let through and means no list, the same value ReadLaunch fills in when the
        // option is absent.
        if (text.Length > 0 && !UrlPolicy.TryHttps(text, out _))
        {
            r.AddError($"--more-games-url wants an https address like https://games.example/hoopfire, not '{LogText.Escape(text)}'");
        }

        return text;
    }

    private static string? LeaderboardAddress(ArgumentResult r)
    {
        var text = r.Tokens[0].Value;
        // TryService has to come first: new Uri in the next branch throws on malformed text, and
        // is reached only for an address already accepted. Uri keeps the mark in these parts, so
        // an address ending in "?x=1" has a Query of length 4 and is refused. Empty text skips
        // both tests and means offline.
        if (text.Length > 0 && !UrlPolicy.TryService(text, out _))
        {
            r.AddError($"--leaderboard-url wants an https address like https://scores.example/hoopfire (http only on a loopback address), not '{LogText.Quoted(text)}'");
        }
        else if (text.Length > 0 && new Uri(text) is { Query.Length: > 0 } or { Fragment.Length: > 0 })
        {
            // The service's paths are added to the address, which a query or a fragment would swallow.
            r.AddError($"--leaderboard-url wants a base address without a query or a fragment, not '{LogText.Quoted(text)}'");
        }

        return text;
    }

    private static string? PlayerName(ArgumentResult r)
    {
        var text = r.Tokens[0].Value;
        // The rule itself is in NameRules, while the 3 to 16 in the message and in the option's
        // help are copies that must follow it.
        if (!NameRules.Fits(text))
        {
            r.AddError($"--leaderboard-name wants a name of 3 to 16 characters without control characters, not '{LogText.Quoted(text)}'");
        }

        return text;
    }

    /// <summary>
    /// Lets a parser shared by several options name the one that was typed. Option names carry
    /// their dashes, so messages begin with "--frames" or "--warmup" as they are. A value that
    /// belongs to no option gets the general wording.
    /// </summary>
    private static string Name(ArgumentResult r) => (r.Parent as OptionResult)?.Option.Name ?? "the option";
}
