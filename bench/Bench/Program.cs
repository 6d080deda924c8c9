using System.Globalization;
using Bench;

// bench/run drives this: `Bench GAME_DLL [frames]` measures the game's window beside an empty MonoGame window;
// `Bench empty-window [frames|-] [WIDTHxHEIGHT]` is that empty window; `Bench save` times saving every record headless;
// `Bench chess` times the chess computer's hard move headless (bench/chess).
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
// `Bench gomoku` times the gomoku computer's move headless (bench/gomoku).
// `Bench paths` times the pedestrians' path search headless (bench/paths).
if (args.Length > 0 && args[0] == "paths")
    return PathBench.Run();
if (args.Length > 0 && args[0] == "gomoku")
    return GoBangBench.Run();
if (args.Length > 0 && args[0] == "empty-window")
{
    // empty-window [frames|-] [WIDTHxHEIGHT]
    int? frames = args.Length > 1 && args[1] != "-" ? int.Parse(args[1], CultureInfo.InvariantCulture) : null;
    var size = args.Length > 2 ? args[2].Split('x').Select(v => int.Parse(v, CultureInfo.InvariantCulture)).ToArray() : [1280, 720];
    using var window = new EmptyWindow(frames, size[0], size[1]);
    window.Run();
    return 0;
}
if (args.Length > 0 && args[0] == "save")
    return SaveBench.Run();
// `Bench update` times the city's frame step headless, standing still and walking.
if (args.Length > 0 && args[0] == "update")
    return UpdateBench.Run();
// `Bench netbar` times a full net bar shift at its busiest headless (bench/netbar).
if (args.Length > 0 && args[0] == "netbar")
    return NetBarBench.Run();
if (args.Length > 0 && args[0] == "chess")
    return ChessBench.Run();
// `Bench videocompany` times the video company's fullest account settlement headless (bench/videocompany).
if (args.Length > 0 && args[0] == "videocompany")
    return VideoCompanyBench.Run();
// `Bench bosspc` times opening the phone company's boss PC on each board headless (bench/bosspc).
if (args.Length > 0 && args[0] == "bosspc")
    return BossPcBench.Run();
if (args.Length == 0 || !File.Exists(args[0]))
{
    Console.Error.WriteLine("usage: Bench GAME_DLL [city-frames [walk]] | Bench empty-window [frames|-] [WIDTHxHEIGHT] | Bench save | Bench update | Bench chess | Bench videocompany | Bench bosspc");
    return 64;
}
// `Bench GAME_DLL frames walk` measures only the walk rows.
return Comparison.Run(args[0], args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1200,
    args.Length > 2 && args[2] == "walk");
