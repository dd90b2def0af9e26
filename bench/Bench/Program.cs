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
        else
            BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
