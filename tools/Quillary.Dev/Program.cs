/*
 * Turns the command line into one call and hands its return value to the shell as the exit code.
 * BusyOption first takes the busy option out of the words, then a switch over list patterns picks
 * the command by the words that are left. Some arms are typed by a person, and others are how this
 * program calls itself: LevelsCommand and SweepCommand pass words such as "deals", "order-deals",
 * "duel-deals" and "sweep-worker" to Workers, so the name, order and number of those words must
 * match on both sides. Words that fit no arm end in Usage, which returns 2.
 */
using Quillary.Dev;
using Quillary.Dev.Bench;
using Quillary.Dev.Gallery;
using Quillary.Dev.Levels;
using Quillary.Dev.Samples;
using Quillary.Dev.Screens;
using Quillary.Dev.Soak;

// This has to come before the switch, since the bench arms match a fixed run of words: "bench
// --busy 4 --start" only reaches the arm for "bench --start" once the option and its number are
// out.
var (command, busy) = BusyOption(args);
// Arms are tried from the top, and one whose guard fails passes the words on: "levels 1 x" fails
// to parse and falls through to Usage. SweepArguments answers null for words it cannot read, which
// its pattern does not match, so "sweep 5" ends there too, while "sweep 5 9 --times 3" runs with
// 5, 9 and 3. The arms that use int.Parse throw on a bad number instead. The soak commands choose
// Usage for themselves by returning null.
return command switch
{
    ["gallery"] => GalleryCommand.Show(),
    ["gallery", "--png", var folder] => GalleryCommand.SavePictures(folder),
    ["gallery", var page] => GalleryCommand.Show(page),
    ["screens", var folder] => ScreensCommand.Run(folder),
    ["screens", var folder, var language] => ScreensCommand.Run(folder, language),
    ["screens", var folder, var language, var tours] => ScreensCommand.Run(folder, language, tours),
    ["tour", var name, var folder, var language] => ScreensCommand.RunTour(name, folder, language),
    ["levels"] => LevelsCommand.Run(),
    ["levels", "orders"] => LevelsCommand.RunOrders(),
    ["levels", "duels"] => LevelsCommand.RunDuels(),
    ["levels", var from, var to] when int.TryParse(from, out var first) && int.TryParse(to, out var last) => LevelsCommand.Run(first, last),
    ["sweep", .. var how] when SweepArguments(how) is var (from, to, times) => SweepCommand.Run(from, to, times),
    ["sweep-worker", var from, var to, var times, var level] => SweepCommand.RunWorker(int.Parse(from), int.Parse(to), int.Parse(times), int.Parse(level)),
    ["deals", var count, .. var levels] => DealsCommand.Run(int.Parse(count), [.. levels.Select(int.Parse)]),
    ["order-deals", var count, .. var levels] => DealsCommand.RunOrders(int.Parse(count), [.. levels.Select(int.Parse)]),
    ["duel-deals", var count, var opponent, .. var levels] when Enum.TryParse<DuelOpponent>(opponent, ignoreCase: true, out var against) =>
        DealsCommand.RunDuels(int.Parse(count), against, [.. levels.Select(int.Parse)]),
    ["bench"] => BenchCommand.Run(busy),
    ["bench", "--slow-frames", .. var how] when how is [] or ["--each-drawable"] => BenchCommand.ExplainSlowFrames(how, busy: busy),
    ["bench", "--slow-frames", "pass", .. var how] when how is [] or ["--each-drawable"] => BenchCommand.ExplainSlowFrames(how, "bench-pass", busy),
    ["bench", "--slow-frames", "duel", .. var how] when how is [] or ["--each-drawable"] => BenchCommand.ExplainSlowFrames(how, "bench-duel", busy),
    ["bench", "--slow-frames", "meta", .. var how] when how is [] or ["--each-drawable"] => BenchCommand.ExplainSlowFrames(how, "bench-meta", busy),
    ["bench", "--start-frames"] => StartBench.ExplainStart(busy),
    ["bench", "--start"] => StartBench.RunAlone(busy),
    ["bench-busy", var threads] => BusyMachine.RunChild(int.Parse(threads, System.Globalization.CultureInfo.InvariantCulture)),
    ["bench-frames", .. var how] => FrameBench.Run(explain: how is ["--slow-frames", ..], eachDrawable: how is [_, "--each-drawable"]),
    ["bench-pass", .. var how] => PassScrollBench.Run(explain: how is ["--slow-frames", ..], eachDrawable: how is [_, "--each-drawable"]),
    ["bench-meta", .. var how] => MetaBench.Run(explain: how is ["--slow-frames", ..], eachDrawable: how is [_, "--each-drawable"]),
    ["bench-duel", .. var how] => DuelBench.Run(explain: how is ["--slow-frames", ..], eachDrawable: how is [_, "--each-drawable"]),
    ["bench-ranks"] => RankBench.Run(),
    ["bench-start", var role, var data] => StartBench.RunChild(role, data),
    ["soak", .. var choice] => SoakCommand.Run(choice) ?? Usage(),
    ["soak-worker", .. var job] => SoakCommand.RunWorker(job) ?? Usage(),
    ["smoke"] => SmokeCommand.Run(),
    ["samples"] => SamplesCommand.Run(),
    _ => Usage(),
};

// The bench's "--busy [N]", anywhere after "bench": N threads of work beside the game, half the cores unless N is given.
static (string[] Command, int? Busy) BusyOption(string[] args)
{
    // The index of the first "--busy", or -1 without one.
    var at = Array.IndexOf(args, "--busy");
    // Only bench knows the option, so the words of other commands pass through untouched, even
    // with "--busy" among them. A null count means that no busy work was asked for.
    if (args is not ["bench", ..] || at < 0) return (args, null);
    // The next word counts as N only if there is one and it is a whole number above zero, and then
    // both words go. With "bench --busy 4 --start" the option is at 1, so the words before 1 and
    // from 3 on are joined to "bench --start", with 4 threads.
    if (at + 1 < args.Length && int.TryParse(args[at + 1], out var threads) && threads > 0) return ([.. args[..at], .. args[(at + 2)..]], threads);
    // Without a usable N just the option itself goes, and the word after it stays: "bench --busy
    // --start" becomes "bench --start" with the default count. "bench --busy 0" leaves "bench 0",
    // which no arm matches, and so brings up the usage.
    return ([.. args[..at], .. args[(at + 1)..]], BusyMachine.DefaultThreads);
}

// [FROM TO] [--times N]
static (int From, int To, int? Times)? SweepArguments(string[] how) => how switch
{
    [] => (1, int.MaxValue, null),
    ["--times", var n] when int.TryParse(n, out var times) => (1, int.MaxValue, times),
    [var from, var to] when int.TryParse(from, out var first) && int.TryParse(to, out var last) => (first, last, null),
    [var from, var to, "--times", var n] when int.TryParse(from, out var first) && int.TryParse(to, out var last) && int.TryParse(n, out var times) =>
        (first, last, times),
    _ => null,
};

// Answers an exit code so that it can stand as an arm of the switch and to the right of ?? in the
// soak arms. It writes to the error stream, which keeps standard output for the rows that commands
// print and that LevelsCommand parses from its workers.
static int Usage()
{
    // The indentation of the closing quotes is cut from each line, so no line of text may start to
    // the left of them. The text is fixed and takes nothing from the code: "ten deals", for
    // example, repeats LevelRecord.DealCount and has to be changed along with it.
    Console.Error.WriteLine("""
        ./dev gallery [PAGE]       every engine feature and widget in one window
        ./dev gallery --png DIR    a picture of each of its pages
        ./dev screens DIR [LANGUAGE [TOURS]]
                                   a picture of every window and scene, in "en", "de", "ru", "ja"...
        ./dev levels [FROM TO]     the headless player plays ten deals of each level; a row for each
        ./dev levels orders        the same for the order levels alone, which a full run also plays
        ./dev levels duels         the colour-war duels against each opponent, which a full run also plays
        ./dev deals N LEVEL...     so many deals of these levels; a row for each deal
        ./dev sweep [FROM TO] [--times N]
                                   loads each level of the table with an id in the range, deals it N times (100),
                                   and names those that cannot be set up
        ./dev samples              runs the developer samples: the state machines and the weighted test tasks
        ./dev bench                the benchmarks, as "name value unit" lines
        ./dev bench --busy [N]     the benchmarks quiet and again with N threads of steady work beside the game (half
                                   the cores unless N is given), the two figures side by side; --busy also goes with
                                   --start, --slow-frames and --start-frames
        ./dev bench --slow-frames [pass|duel|meta] [--each-drawable]
                                   what the level's frames over the median spend their time on: stages, events, drawables;
                                   with pass the frames that scroll the battle pass's ladder instead;
                                   with duel those of a colour-war duel while balls fly;
                                   with meta those of the home's windows, and each frame of their openings one by one;
                                   with --each-drawable also what each drawable costs until it is in the pixels (slow)
        ./dev bench --start        the start's figures alone: five whole starts, each into the fullest level straight from
                                   the home, and the largest memory that one of them held
        ./dev bench --start-frames what each long frame of a start did until the home page stood, after a start that
                                   lets the runtime note what it compiles
        ./dev soak [random|kills|damage|long|hardship|month] [SEED]
                                   the long runs that try to break the game; all unless one is named
        ./dev smoke                starts the real game in its window, with OpenGL and without, and quits it
        """);
    // The same code that LevelsCommand.Run gives for a range without levels and the sweep for
    // having swept none; there 1 means that faults were found, and 0 that there were none.
    return 2;
}
