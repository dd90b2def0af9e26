/*
 * Picks one run by the first argument: a hand-written figures run, the filling of a score file,
 * or, for anything else, BenchmarkDotNet with all the arguments passed on. The list option without
 * a file path goes to BenchmarkDotNet too.
 */
using BenchmarkDotNet.Running;

namespace Quillot.Bench;

public static class Program
{
    public static async Task Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--scores")
            await ScoreFigures.Run();
        else if (args.Length > 0 && args[0] == "--figures")
            Figures.Run();
        else if (args.Length > 0 && args[0] == "--menu")
            MenuFigures.Run();
        else if (args.Length > 0 && args[0] == "--board")
            await BoardFigures.Run();
        else if (args.Length > 0 && args[0] == "--store")
            StoreFigures.Run();
        else if (args.Length > 0 && args[0] == "--tour")
            await TourFigures.Run();
        else if (args.Length > 1 && args[0] == "--hostile-list")
        {
            // The score file bench/hostile-board.sh serves to the game.
            using var scores = Quillot.LocalServers.ScoreServer.Open(args[1]);
            // With FILE 500 the count is 500; with FILE alone or FILE --plain it is 4000. Any
            // other third argument must parse as a whole number, or the run throws.
            int count = args.Length > 2 && args[2] != "--plain" ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 4000;
            bool plain = args.Contains("--plain");
            Quillot.Hostile.HostileScores.Fill(scores, count, DateTime.Now, Quillot.Platform.Device.LocalTime.Format, plain);
        }
        else
            BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
